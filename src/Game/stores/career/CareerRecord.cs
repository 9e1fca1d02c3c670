namespace Shitu.Stores;

/// <summary>One line of a career: the age it happened at, the rank then held, and what happened.</summary>
public sealed record CareerLine(int Age, int Rank, string Text);

/// <summary>
/// The career of one finished run, tied to its row in the records by the name and the date and time the
/// row was stamped with.
/// </summary>
public sealed record CareerRecord(string Name, string Date, string Time, IReadOnlyList<CareerLine> Lines)
{
    public bool Matches(SingleData row) => row.Name == Name && row.Date == Date && row.Time == Time;
}
