/*
 * Runs a process to completion and returns its whole standard output from memory. A tool that
 * cannot be started or exits with a non-zero code becomes an exception, the latter carrying its
 * error text, so callers get bytes only on success.
 */
using System.Diagnostics;

namespace Shitu.Forge.Core;

/// <summary>Runs a command-line tool from a Debian package, feeding stdin and collecting stdout as bytes.</summary>
public static class ExternalTool
{
    public static byte[] Run(string tool, string package, IEnumerable<string> arguments, byte[]? input = null)
    {
        var start = new ProcessStartInfo(tool)
        {
            RedirectStandardInput = input != null,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException(tool + " did not start");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new FileNotFoundException($"{tool} is missing: install Debian's {package}");
        }
        using (process)
        {
            // Both output pipes are being read before any input is written. Otherwise a tool could
            // block on a full pipe and stop reading its input, leaving both sides waiting.
            var error = process.StandardError.ReadToEndAsync();
            var output = new MemoryStream();
            var copy = process.StandardOutput.BaseStream.CopyToAsync(output);
            if (input != null)
            {
                process.StandardInput.BaseStream.Write(input);
                // Closing the stream marks the end of input; a tool that reads to the end would
                // otherwise never finish.
                process.StandardInput.Close();
            }
            copy.Wait();
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                throw new InvalidOperationException($"{tool} failed ({process.ExitCode}): {error.Result}");
            }
            return output.ToArray();
        }
    }
}
