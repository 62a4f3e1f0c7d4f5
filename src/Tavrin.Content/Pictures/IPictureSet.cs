namespace Tavrin.Content;

/// <summary>
/// A family of pictures (tiles, the player, enemies, interface …). Every implementation in
/// this assembly is found and drawn into the atlases at start-up.
/// </summary>
public interface IPictureSet
{
    void Draw(PictureBook book);
}
