namespace Shitu.Content;

/// <summary>
/// The four stats in the order the game reads them everywhere: the end judgement tests them in this
/// order, the gauges stand in it, and the records list it.
/// </summary>
public static class TypeModels
{
    private static readonly TypeModel[] all = [TypeModel.Money, TypeModel.Relations, TypeModel.Achievement, TypeModel.Poll];

    public static ReadOnlySpan<TypeModel> All => all;
}
