using Shitu.Content;
using Shitu.Views;

namespace Shitu.Authoring;

/// <summary>The quotes fit the summary screen; the banned words hold no empty or padded word.</summary>
internal sealed class WordChecks(ProblemList problems, TextFit fit)
{
    public void Run()
    {
        var quotes = BestWordsData.GetInstance().BestWordsList;
        if (quotes.Count == 0)
            problems.Add(ContentView.Quotes, null, "至少要有一条名言");
        for (var row = 0; row < quotes.Count; row++)
        {
            var quote = quotes[row];
            if (quote.description.Length == 0 || quote.name.Length == 0)
                problems.Add(ContentView.Quotes, row, "名言或出处为空");
            if (fit.Check(quote.description, TextBoxes.Quote) is { } quoteWhy)
                problems.Add(ContentView.Quotes, row, quoteWhy);
            if (fit.Check(quote.name, TextBoxes.QuoteAuthor) is { } authorWhy)
                problems.Add(ContentView.Quotes, row, authorWhy);
        }
        // Words are listed without their rows; a bad one is named instead.
        foreach (var word in DirtyData.GetInstance().dirtyWordList)
        {
            if (word.Length == 0)
                problems.Add(ContentView.Words, null, "有空词（两个逗号相连或以逗号开头结尾），空名字会被当成脏词");
            else if (word.Trim().Length != word.Length)
                problems.Add(ContentView.Words, null, "“" + word + "”前后有空白，不带空白的写法不会被拦下");
        }
    }
}
