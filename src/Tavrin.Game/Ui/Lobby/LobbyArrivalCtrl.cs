namespace Tavrin.Game;

/// <summary>Every arrival in the lobby resets the run's budget and stage.</summary>
public sealed class LobbyArrivalCtrl : Behaviour
{
    protected override void Start() => ValueManager.GetInstance().LobbyEntry();
}
