namespace Shitu.Content;

/// <summary>What a buff does at each choice; values outside 1..6 do nothing.</summary>
public enum BuffType
{
    Null = 0,
    Type1 = 1,
    Type2 = 2,
    Type3 = 3,
    Type4 = 4,
    Type5 = 5,
    Type6 = 6,
}
