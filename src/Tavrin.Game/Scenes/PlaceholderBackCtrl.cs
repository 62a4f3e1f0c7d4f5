namespace Tavrin.Game;

/// <summary>The back key of a scene that is not built yet: back to the lobby, as its button goes.</summary>
public sealed class PlaceholderBackCtrl : Behaviour
{
    protected override void Update()
    {
        if (BackKey.TakeForScreen())
        {
            PlaceholderScene.BackToLobby();
        }
    }
}
