/*
 * Finds the built program, starts it under the dotnet host with both output streams redirected,
 * and hands back its exit code and text once it has ended. Run suits programs that quit by
 * themselves; DesktopSession takes StartInfo and ProgramDll from here for those a test watches
 * while they run.
 */
using System.Diagnostics;

namespace Seaglass.Desktop.Tests;

/// <summary>Runs the built desktop program as a child process and collects what it printed.</summary>
public static class DesktopProcess
{
    /// <summary>
    /// A non-zero exit code is returned, not thrown, so the caller has to check it.
    /// </summary>
    public sealed record Result(int ExitCode, string Output, string Error);

    public static Result Run(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null) =>
        Run(ProgramDll(), args, environment);

    /// <summary>Runs the program from the given build of it.</summary>
    public static Result Run(string programDll, IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null)
    {
        var info = StartInfo(programDll, args);
        // Edits the variables the child will inherit, so it must come before the start; the test
        // process keeps its own.
        environment?.Invoke(info.Environment);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start the program");
        // Both streams are read while the program runs. Otherwise a full pipe would block the
        // child and the wait below would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the program did not quit within 90 s");
        }
        // Each Result blocks until its stream has closed, so the text is complete.
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    public static ProcessStartInfo StartInfo(string programDll, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The dll comes first because the dotnet host takes it as the program to run; ArgumentList
        // handles quoting, so paths with spaces work.
        info.ArgumentList.Add(programDll);
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return string.IsNullOrEmpty(host) ? "dotnet" : host;
    }

    /// <summary>The content folder copied beside the tests, the one every headless check here reads.</summary>
    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The program's own build output (which holds its content folder), else the copy beside the tests.</summary>
    public static string ProgramDll()
    {
        // A trailing separator would make GetFileName return an empty string.
        var here = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        var framework = Path.GetFileName(here);
        var configuration = Path.GetFileName(Path.GetDirectoryName(here)!);
        // Five levels up from tests/Seaglass.Desktop.Tests/bin/configuration/framework is the
        // repository root.
        var root = Path.GetFullPath(Path.Combine(here, "..", "..", "..", "..", ".."));
        var own = Path.Combine(root, "src", "Seaglass.Desktop", "bin", configuration, framework, "Seaglass.Desktop.dll");
        if (File.Exists(own)) return own;
        var beside = Path.Combine(here, "Seaglass.Desktop.dll");
        if (File.Exists(beside) && File.Exists(Path.Combine(here, "Seaglass.Desktop.runtimeconfig.json"))) return beside;
        throw new FileNotFoundException($"Seaglass.Desktop.dll not found at {own}");
    }
}
