namespace Shitu.Play;

/// <summary>The voice a card's person speaks with while the question types out.</summary>
public enum SoundType
{
    Null = 0,
    Man = 1,
    Women = 2,
}
