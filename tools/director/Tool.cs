using System.ComponentModel;
using System.Diagnostics;

namespace Tavi.Director;

/// <summary>Runs the outside programs that make sound and films.</summary>
public static class Tool
{
    /// <summary>Runs a program to its end, without a shell, and returns all that it printed.</summary>
    public static string Run(string folder, string program, params IEnumerable<string> arguments) =>
        Feed(_ => { }, folder, program, arguments);

    /// <summary>Like <see cref="Run"/>, for a program that reads what <paramref name="write"/> writes.</summary>
    public static string Feed(Action<Stream> write, string folder, string program, params IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = folder,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            using var process = Process.Start(start)!;
            var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
            using (process.StandardInput) write(process.StandardInput.BaseStream);
            var printed = output.Result + errors.Result;
            process.WaitForExit();
            return process.ExitCode == 0
                ? printed
                : throw new RecipeException($"{program} {string.Join(' ', arguments)} failed:\n{printed.Trim()}");
        }
        catch (Win32Exception)
        {
            throw new RecipeException($"{program} is not installed; content/README.md lists the packages.");
        }
    }

    /// <summary>Where a Debian package keeps the file whose name ends so.</summary>
    public static string PackagedFile(string package, string ending) =>
        Run(".", "dpkg", "-L", package).Split('\n').FirstOrDefault(path => path.EndsWith(ending, StringComparison.Ordinal))
        ?? throw new RecipeException($"The package {package} holds no *{ending}.");
}
