/*
 * Exercises the store that keeps one unfinished run on disk, using the real file in the engine's
 * data folder. Save only queues a write; Drain or RunKeeper.Quit brings it to the disk, and Remove
 * takes the file away. A new launch is imitated by Restart, which drops the singletons so that the
 * next store has to learn about the run from the file. Runs are compared by their SavedRunFormat
 * text, so one comparison covers what the format writes.
 */
using Shitu.Core;
using Shitu.Game.Tests.Content;
using Shitu.Play;
using Shitu.Stores;

namespace Shitu.Game.Tests.Stores;

public class SavedRunStoreTests : GameStateTest
{
    private static string FilePath => Path.Combine(Shitu.Engine.Paths.DataFolder, SavedRunStore.FileName);

    /// <summary>
    /// The store returned is a new one. A reference taken before the call belongs to the earlier
    /// launch and should not be used to judge what the new one loaded.
    /// </summary>
    private static SavedRunStore Restart()
    {
        SingleManager.Clear();
        return SavedRunStore.GetInstance();
    }

    /// <summary>
    /// Builds a fresh object per call, so a test may change its copy. The quotes in LastName force
    /// the format to escape them. The damage cases further down search for exact pieces such as
    /// "Peridales":3, "Remaining":2 and [1000001, so changing those values here means changing the
    /// cases too.
    /// </summary>
    private static SavedRun ARun() => new()
    {
        FamilyName = "司马",
        LastName = "\"光\"",
        Peridales = 3,
        Value = new Shitu.Content.GameingValue { level = 4, money = 9, poll = 1, relations = 5, achievement = 2, years = 47 },
        FixedIndex = 1,
        NormalIndex = 2,
        LevelIndex = 1,
        DrawnCards = [1000001, 1040012, 1040013],
        CardOnScreen = 1040013,
        Buffs = [new SavedBuff(12, 2), new SavedBuff(3, -1)],
    };

    [Fact]
    public void ASavedRunIsOfferedOnTheNextLaunchOnceAndGoneWhenRemoved()
    {
        Assert.Null(SavedRunStore.GetInstance().Pending);
        SavedRunStore.GetInstance().Save(ARun());

        // No Drain stands between Save and Restart, so the queued run has to survive the clearing
        // of the singletons as well.
        var store = Restart();
        var back = store.TakePending()!;
        Assert.Equal(SavedRunFormat.Write(ARun()), SavedRunFormat.Write(back));
        Assert.Null(store.TakePending());
        // Taking the run empties only that store's Pending. The file stays until Remove, so a
        // further launch offers the run again.
        Assert.NotNull(Restart().Pending);

        Restart().Remove();
        Assert.False(File.Exists(FilePath));
        Assert.Null(Restart().Pending);
        // Asks the store made by the previous line: a file that is simply absent is not reported
        // as a problem.
        Assert.Null(SavedRunStore.GetInstance().Problem);
    }

    [Fact]
    public void TheNewestSaveIsOnTheDiskAtQuitAndAnEndedRunIsNotBroughtBackByASaveStillWaiting()
    {
        var store = SavedRunStore.GetInstance();
        var older = ARun();
        var newer = ARun();
        // Makes the two runs differ in their text, so the file shows which save won.
        newer.CardOnScreen = 1040014;
        store.Save(older);
        store.Save(newer);
        // Quit alone has to flush the queue; calling Drain first would hide a missing flush.
        RunKeeper.Quit();
        Assert.Equal(SavedRunFormat.Write(newer), File.ReadAllText(FilePath));

        store.Save(older);
        store.Save(newer);
        store.Remove();
        // Draining after Remove gives a write that is still waiting its chance to run, so one that
        // survived would recreate the file and fail the next check.
        store.Drain();
        Assert.False(File.Exists(FilePath));
        Assert.Null(Restart().Pending);
    }

    [Fact]
    public void AFailedSaveIsLoggedOnceAndTheNextSaveStillLands()
    {
        var store = SavedRunStore.GetInstance();
        // A folder where the temporary file goes makes the disk refuse the write.
        Directory.CreateDirectory(FilePath + Shitu.Engine.AtomicFile.TempSuffix);
        store.Save(ARun());
        store.Drain();
        Assert.Contains("上一局的存档保存失败", Assert.Single(Errors));
        Assert.False(File.Exists(FilePath));

        // Clears the obstacle, so the same store can show that one failure does not stop later
        // writes.
        Directory.Delete(FilePath + Shitu.Engine.AtomicFile.TempSuffix);
        store.Save(ARun());
        store.Drain();
        // Still the one error from the first save: the successful save adds none.
        Assert.Single(Errors);
        Assert.Equal(SavedRunFormat.Write(ARun()), File.ReadAllText(FilePath));
    }

    [Fact]
    public void ChineseIsWrittenAsUtf8AndReadBackAsOlderBuildsWroteIt()
    {
        var store = SavedRunStore.GetInstance();
        store.Save(ARun());
        store.Drain();
        var text = File.ReadAllText(FilePath);
        Assert.Contains("\"FamilyName\":\"司马\"", text);
        // Only the character is looked for, because the quotes around it in LastName are escaped
        // in the file.
        Assert.Contains("光", text);
        // Hex digits in an escape may be written in either case, hence the comparison that ignores
        // case.
        Assert.DoesNotContain("\\u53F8", text, StringComparison.OrdinalIgnoreCase);

        // Older builds escaped every Chinese character.
        File.WriteAllText(FilePath, text.Replace("司马", "\\u53F8\\u9A6C"));
        Assert.Equal("司马", Restart().Pending!.FamilyName);
    }

    [Theory]
    [InlineData("{\"FamilyName\":")]
    [InlineData("{}")]
    [InlineData("{\"\\ud800\":1}")]
    [InlineData("peridales")]
    [InlineData("drawn")]
    [InlineData("buff")]
    [InlineData("\"level\":12")]
    [InlineData("\"level\":-1")]
    [InlineData("\"money\":11")]
    [InlineData("\"poll\":-3")]
    [InlineData("\"relations\":2147483647")]
    [InlineData("\"achievement\":-2147483648")]
    [InlineData("\"years\":-5")]
    [InlineData("\"years\":100000")]
    [InlineData("\"Fixed\":-1")]
    [InlineData("\"Fixed\":1000")]
    [InlineData("\"Normal\":1000")]
    [InlineData("\"Level\":1000")]
    [InlineData("\"Remaining\":-7")]
    [InlineData("\"FamilyName\":\"司马司马司马司马司\"")]
    [InlineData("\"LastName\":\"一二三四五六七八九十一二三\"")]
    [InlineData("\"End\":{\"Name\":\"张三\",\"years\":30,\"Level\":13,\"Date\":\"d\",\"Time\":\"t\",\"Peridales\":1,\"Ending\":\"e\",\"EndCard\":\"c\"}")]
    public void ASavedRunThatCannotBeReadIsMovedAsideAndReported(string damage)
    {
        // The argument takes three forms: a keyword picks a replacement in a good save, text
        // starting with a quote is a member to swap in through Edited, and anything else becomes
        // the whole file.
        var whole = SavedRunFormat.Write(ARun());
        var text = damage switch
        {
            "peridales" => whole.Replace("\"Peridales\":3", "\"Peridales\":7"),
            "drawn" => whole.Replace("[1000001,", "[\"1000001\","),
            "buff" => whole.Replace("\"Remaining\":2", "\"Remaining\":2.5"),
            // One number (or name) edited to what no run holds: a rank past the top, a stat past its bounds, an age
            // below zero or beyond any life, a pond place past its pond.
            _ when damage.StartsWith('"') => Edited(whole, damage),
            _ => damage,
        };
        File.WriteAllText(FilePath, text);

        var store = Restart();
        Assert.Null(store.Pending);
        Assert.StartsWith("上一局的存档已损坏", store.Problem);
        Assert.False(File.Exists(FilePath));
        // The damaged text must survive unchanged in exactly one renamed file, so nothing the
        // player had is lost.
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(FilePath)!, "SavedRun.broken-*"))));
        // With the bad file out of the way, the next launch finds no save and has nothing to
        // report.
        Assert.Null(Restart().Problem);
    }

    // Replaces the member of the same name (the first one) in the saved text; an unknown one is added in front.
    private static string Edited(string whole, string member)
    {
        // The name keeps its quotes and colon, as in "level":, so the search cannot stop at a
        // longer name or at "Level", which differs in case.
        var name = member[..(member.IndexOf(':') + 1)];
        var at = whole.IndexOf(name, StringComparison.Ordinal);
        // With no such name in the text, the result is an object made of the member alone.
        if (at < 0)
            return "{" + member + "}";
        var end = at + name.Length;
        // Commas and closing braces end the value only at depth 0, so a nested object or list is
        // skipped whole. For "level":4, the scan stops at the comma after 4. Strings are not
        // recognised, so a replaced value must not contain commas or brackets.
        var depth = 0;
        while (end < whole.Length && (depth > 0 || (whole[end] != ',' && whole[end] != '}')))
        {
            if (whole[end] is '{' or '[') depth++;
            if (whole[end] is '}' or ']') depth--;
            end++;
        }
        return whole[..at] + member + whole[end..];
    }
}
