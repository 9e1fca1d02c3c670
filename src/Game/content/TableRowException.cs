namespace Shitu.Content;

/// <summary>An unguarded error while reading a row, carrying the row's position so the report can name it.</summary>
internal sealed class TableRowException(int row, Exception inner) : Exception(inner.Message, inner)
{
    public int Row { get; } = row;
}
