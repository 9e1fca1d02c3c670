namespace Shitu.Engine;

/// <summary>A loaded sheet and its named sprites, which share the sheet's pixels.</summary>
public sealed class SpriteAtlasData(string name, Sprite sheet, IReadOnlyDictionary<string, Sprite> sprites)
{
    public string Name { get; } = name;

    public Sprite Sheet { get; } = sheet;

    public IReadOnlyDictionary<string, Sprite> Sprites { get; } = sprites;

    public Sprite? GetSprite(string spriteName) => Sprites.GetValueOrDefault(spriteName);
}
