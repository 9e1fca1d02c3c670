namespace Shitu.Stores;

/// <summary>
/// What an ended run leaves behind, kept in the saved-run file until all of it is written: its record (the
/// same moment to the second, so a record already written is known again), the playthrough counter after
/// it, and the ending the judgement chose for the gallery.
/// </summary>
public sealed record RunEnd(string Name, int Years, int Level, string Date, string Time, int Counter, string Ending, string EndCard);
