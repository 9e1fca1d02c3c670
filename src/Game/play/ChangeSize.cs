namespace Shitu.Play;

/// <summary>How large a statistic's change is, never which way it goes.</summary>
public enum ChangeSize
{
    None,
    Small,
    Large,
}
