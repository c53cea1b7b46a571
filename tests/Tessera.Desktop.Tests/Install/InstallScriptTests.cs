using System.Diagnostics;
using Tessera.Desktop.Tests.Support;

namespace Tessera.Desktop.Tests.Install;

/// <summary>The players' install script, run on an unpacked folder with a stand-in program, into a home of its own.</summary>
public sealed class InstallScriptTests : IDisposable
{
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-install-");

    private string Home => Path.Combine(_temp.FullName, "home");
    private string Unpacked => Path.Combine(_temp.FullName, "tessera");

    private static string Tools => Path.Combine(RepoFolder.Root, "tools", "linux");

    public InstallScriptTests()
    {
        Directory.CreateDirectory(Path.Combine(Unpacked, "lib", "content"));
        var program = Path.Combine(Unpacked, "lib", "tessera");
        File.WriteAllText(program, "#!/bin/sh\necho played\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        File.Copy(Path.Combine(RepoFolder.Root, "content", "Icon", "Tessera.png"), Path.Combine(Unpacked, "tessera.png"));
        foreach (var file in new[] { "install.sh", "tessera.desktop" }) File.Copy(Path.Combine(Tools, file), Path.Combine(Unpacked, file));
    }

    private (int Code, string Output) Install(params string[] args)
    {
        var info = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(Unpacked, "install.sh"));
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["HOME"] = Home;
        info.Environment.Remove("XDG_DATA_HOME");
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output);
    }

    [Fact]
    public void It_puts_the_program_a_command_the_menu_entry_and_the_icon_under_dot_local()
    {
        var (code, output) = Install();
        Assert.True(code == 0, output);

        var local = Path.Combine(Home, ".local");
        var program = Path.Combine(local, "lib", "tessera", "tessera");
        Assert.True(File.Exists(program));
        Assert.Equal(program, new FileInfo(Path.Combine(local, "bin", "tessera")).LinkTarget);
        Assert.True(File.Exists(Path.Combine(local, "share", "icons", "hicolor", "256x256", "apps", "tessera.png")));
        var entry = File.ReadAllLines(Path.Combine(local, "share", "applications", "tessera.desktop"));
        Assert.Contains("Exec=" + program, entry);
        Assert.Contains("Icon=tessera", entry);
        Assert.Contains("Name[ja]=テッセラ", entry);
        Assert.DoesNotContain(entry, l => l.Contains('@', StringComparison.Ordinal));
    }

    [Fact]
    public void Uninstalling_takes_the_program_away_and_leaves_the_records()
    {
        Assert.Equal(0, Install().Code);
        var records = Path.Combine(Home, ".local", "share", "tessera", "settings.dat");
        Directory.CreateDirectory(Path.GetDirectoryName(records)!);
        File.WriteAllText(records, "kept");

        Assert.Equal(0, Install("--uninstall").Code);

        Assert.False(Directory.Exists(Path.Combine(Home, ".local", "lib", "tessera")));
        Assert.False(File.Exists(Path.Combine(Home, ".local", "share", "applications", "tessera.desktop")));
        Assert.True(File.Exists(records));
    }

    [Fact]
    public void Run_from_anywhere_but_its_folder_it_refuses_with_one_line()
    {
        File.Delete(Path.Combine(Unpacked, "lib", "tessera"));
        var (code, output) = Install();
        Assert.Equal(2, code);
        Assert.Contains("no program", output, StringComparison.Ordinal);
    }

    public void Dispose() => _temp.Delete(recursive: true);
}
