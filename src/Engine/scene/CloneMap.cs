namespace Shitu.Engine;

/// <summary>Originals of a copied tree mapped to their copies (objects, nodes and components).</summary>
public sealed class CloneMap
{
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of <paramref name="original"/> when it was part of the copied tree, else itself.</summary>
    public T? Remap<T>(T? original) where T : class =>
        original is not null && _copies.TryGetValue(original, out var copy) ? (T)copy : original;

    internal void Add(object original, object copy) => _copies[original] = copy;
}
