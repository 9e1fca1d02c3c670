/*
 * Reports a script error; At prefixes the bare file name and line.
 */
namespace Shitu.ContentGen;

internal sealed class ScriptException(string message) : Exception(message)
{
    public static ScriptException At(string file, int line, string why) =>
        new($"{Path.GetFileName(file)}:{line}: {why}");
}
