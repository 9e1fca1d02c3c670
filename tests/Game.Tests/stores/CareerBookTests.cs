/*
 * Tests that the career book keeps a limited list of finished runs, newest first, beside the lines
 * of the run in progress, and that it sets aside a file it cannot accept. A run goes through
 * BeginRun, Add and Keep, and Keep ties its lines to the record row that Find later looks up.
 */
using Shitu.Core;
using Shitu.Game.Tests.Content;
using Shitu.Stores;

namespace Shitu.Game.Tests.Stores;

public sealed class CareerBookTests : GameStateTest
{
    private static SingleData Row(int i) => new() { Name = "张" + i, Date = "2026:03:04 ", Time = "05:06:" + (i % 60).ToString("D2", System.Globalization.CultureInfo.InvariantCulture) + " " };

    private static CareerBook Restart()
    {
        // Waits for pending writes, since clearing first could let the new book read an older
        // file.
        CareerBook.GetInstance().Drain();
        SingleManager.Clear();
        return CareerBook.GetInstance();
    }

    [Fact]
    public void OnlyTheNewestRunsTheRecordsKeepAreKeptNewestFirstAndTheRunInProgressSurvivesARestart()
    {
        var book = CareerBook.GetInstance();
        // Three runs too many, so runs 0 to 2 fall off and run 3 becomes the oldest kept.
        for (var i = 0; i < CareerBook.Kept + 3; i++)
        {
            book.BeginRun(new CareerLine(22, 0, "起步" + i));
            book.Add(new CareerLine(23 + i, 1, "升任村长。"));
            book.Keep(Row(i));
        }
        // Begun but never kept, so it must come back in Current and not in Runs.
        book.BeginRun(new CareerLine(22, 0, "未完"));
        book = Restart();
        Assert.Equal(CareerBook.Kept, book.Runs.Count);
        Assert.Equal("张" + (CareerBook.Kept + 2), book.Runs[0].Name);
        Assert.Equal("起步3", book.Runs[^1].Lines[0].Text);
        Assert.Null(book.Find(Row(2)));
        Assert.Equal(new CareerLine(23 + 10, 1, "升任村长。"), book.Find(Row(10))!.Lines[1]);
        Assert.Equal("未完", Assert.Single(book.Current).Text);
    }

    /// <summary>
    /// The JSON cases have a rank beyond 11, a run without lines, and a property given twice.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"runs\":[],\"current\":[{\"Age\":22,\"Rank\":12,\"Text\":\"x\"}]}")]
    [InlineData("{\"runs\":[{\"Name\":\"a\",\"Date\":\"d\",\"Time\":\"t\"}],\"current\":[]}")]
    [InlineData("{\"runs\":[],\"current\":[],\"current\":[]}")]
    public void AFileOfAnotherShapeIsMovedAsideAndTheBookStartsEmpty(string text)
    {
        var path = Path.Combine(Shitu.Engine.Paths.DataFolder, CareerBook.FileName);
        Directory.CreateDirectory(Shitu.Engine.Paths.DataFolder);
        File.WriteAllText(path, text);
        var book = CareerBook.GetInstance();
        Assert.Empty(book.Runs);
        Assert.StartsWith("履历已损坏", book.Problem);
        Assert.False(File.Exists(path));
    }
}
