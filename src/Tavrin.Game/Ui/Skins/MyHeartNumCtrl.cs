namespace Tavrin.Game;

/// <summary>Reads the life jams from their file when the skin screen starts, for the count beside it.</summary>
public sealed class MyHeartNumCtrl : Behaviour
{
    protected override void Start() => ValueManager.GetInstance().ReadLifeJamData();
}
