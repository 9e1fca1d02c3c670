namespace Shitu.Content;

/// <summary>Selects one of the four statistics.</summary>
public enum TypeModel
{
    Null = -1,
    Money = 0,
    Poll = 1,
    Relations = 2,
    Achievement = 3,
}
