namespace Shitu.Core;

/// <summary>Readable type names for error messages: CallBack&lt;TypeModel,Boolean&gt; rather than CallBack`2.</summary>
internal static class SignatureName
{
    public static string Of(Type type)
    {
        if (!type.IsGenericType) return type.Name;
        var name = type.Name[..type.Name.IndexOf('`')];
        return name + "<" + string.Join(",", type.GetGenericArguments().Select(Of)) + ">";
    }
}
