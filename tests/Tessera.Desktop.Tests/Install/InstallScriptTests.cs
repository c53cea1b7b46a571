/*
 * Runs the real install.sh through sh on a folder laid out like an unpacked package, then checks
 * the files it leaves under a home folder. xUnit makes a new instance for each test, so the
 * constructor builds a fresh package in a temporary folder and Dispose deletes it with the homes
 * beside it. A test alters the package or the home if its case needs that, calls Install or
 * InstallInto for the exit code and printed text, and then looks at the disk. The state shared
 * between runs in one test is on disk only, which is how a second install or an uninstall meets
 * the first.
 */
using System.Diagnostics;
using Tessera.Desktop.Tests.Support;

namespace Tessera.Desktop.Tests.Install;

/// <summary>The players' install script, run on an unpacked folder with a stand-in program, into a home of its own.</summary>
public sealed class InstallScriptTests : IDisposable
{
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-install-");

    /// <summary>
    /// The constructor does not create this folder, so a first install must cope with a home that
    /// is not there yet.
    /// </summary>
    private string Home => Path.Combine(_temp.FullName, "home");
    private string Unpacked => Path.Combine(_temp.FullName, "tessera");

    private static string Tools => Path.Combine(RepoFolder.Root, "tools", "linux");

    public InstallScriptTests()
    {
        Directory.CreateDirectory(Path.Combine(Unpacked, "lib", "content"));
        var program = Path.Combine(Unpacked, "lib", "tessera");
        // The word printed here is what later tests look for to tell that this program was
        // installed or started.
        File.WriteAllText(program, "#!/bin/sh\necho played\n");
        // A file written by WriteAllText is not executable, and the menu entry test starts the
        // installed copy directly.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        File.Copy(Path.Combine(RepoFolder.Root, "content", "Icon", "Tessera.png"), Path.Combine(Unpacked, "tessera.png"));
        foreach (var file in new[] { "install.sh", "tessera.desktop" }) File.Copy(Path.Combine(Tools, file), Path.Combine(Unpacked, file));
    }

    private (int Code, string Output) Install(params string[] args) => InstallInto(Home, args);

    private (int Code, string Output) InstallInto(string home, params string[] args)
    {
        // HOME is changed for the child process alone, so the test run's own environment stays as
        // it was.
        var info = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(Unpacked, "install.sh"));
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["HOME"] = home;
        // The tests look under .local/share, the default when this variable is unset; an inherited
        // value could point to another folder.
        info.Environment.Remove("XDG_DATA_HOME");
        using var p = Process.Start(info)!;
        // All of standard output comes before standard error here, whatever order the script wrote
        // them in, so tests search this text for a phrase.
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
        // LinkTarget is null for an ordinary file, so this asks for a symbolic link holding the
        // program's full path, not a copy.
        Assert.Equal(program, new FileInfo(Path.Combine(local, "bin", "tessera")).LinkTarget);
        Assert.True(File.Exists(Path.Combine(local, "share", "icons", "hicolor", "256x256", "apps", "tessera.png")));
        var entry = File.ReadAllLines(Path.Combine(local, "share", "applications", "tessera.desktop"));
        Assert.Contains($"Exec=\"{program}\"", entry);
        Assert.Contains("Icon=tessera", entry);
        Assert.Contains("Name[ja]=テッセラ", entry);
        Assert.DoesNotContain(entry, l => l.Contains('@', StringComparison.Ordinal));
    }

    [Fact]
    public void Uninstalling_takes_the_program_away_and_leaves_the_records()
    {
        Assert.Equal(0, Install().Code);
        // The records sit in share/tessera, which has the same folder name as the removed
        // lib/tessera; an uninstall that cleared both would fail here.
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
        // The case is made by taking the program from beside install.sh, not by starting the
        // script in another working folder.
        File.Delete(Path.Combine(Unpacked, "lib", "tessera"));
        var (code, output) = Install();
        Assert.Equal(2, code);
        Assert.Contains("no program", output, StringComparison.Ordinal);
    }

    // Each of these once gave a menu entry that did not start the game, or none at all.
    [Theory]
    [InlineData("with space")]
    [InlineData("日本語 홈")]
    [InlineData("a&b")]
    [InlineData(@"back\slash")]
    [InlineData("pipe|bar")]
    [InlineData("dollar$HOME")]
    [InlineData("quote\"and'single")]
    [InlineData("back`tick")]
    [InlineData("percent%u")]
    public void The_menu_entry_starts_the_program_whatever_the_home_folder_is_called(string name)
    {
        // The names hold characters with a meaning to a shell, to text substitution or to an Exec
        // value, where %u is a field code. C# expands none of them, so the folder is really called
        // dollar$HOME.
        var home = Path.Combine(_temp.FullName, name);

        var (code, output) = InstallInto(home);

        Assert.True(code == 0, output);
        var entry = File.ReadAllLines(Path.Combine(home, ".local", "share", "applications", "tessera.desktop"));
        // Single fails on two Exec lines as well as on none.
        var exec = Assert.Single(entry, l => l.StartsWith("Exec=", StringComparison.Ordinal));
        var program = Path.Combine(home, ".local", "lib", "tessera", "tessera");
        // The value after the five characters of "Exec=" must parse to exactly one argument. A
        // path split at its space would give two and fail.
        Assert.Equal([program], DesktopExec.Arguments(exec["Exec=".Length..]));
        Assert.Contains("Name[ja]=テッセラ", entry);
        // Starts the installed file by its path, which shows that it kept its content and its
        // execute permission.
        using var played = Process.Start(new ProcessStartInfo(program) { RedirectStandardOutput = true })!;
        Assert.Equal("played", played.StandardOutput.ReadToEnd().Trim());
    }

    [Fact]
    public void An_install_that_fails_half_way_leaves_the_earlier_install_as_it_was()
    {
        Assert.Equal(0, Install().Code);
        var local = Path.Combine(Home, ".local");
        var entry = Path.Combine(local, "share", "applications", "tessera.desktop");
        var before = File.ReadAllText(entry);
        // The second package prints another word, so the old and new programs can be told apart;
        // the missing icon is what makes the install fail.
        File.WriteAllText(Path.Combine(Unpacked, "lib", "tessera"), "#!/bin/sh\necho newer\n");
        File.Delete(Path.Combine(Unpacked, "tessera.png"));

        var (code, _) = Install();

        Assert.NotEqual(0, code);
        Assert.Contains("echo played", File.ReadAllText(Path.Combine(local, "lib", "tessera", "tessera")), StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllText(entry));
        // Exactly one entry in each folder means that no half-written or set-aside copy stayed
        // behind.
        Assert.Equal(["tessera"], Directory.GetFileSystemEntries(Path.Combine(local, "lib")).Select(Path.GetFileName));
        Assert.Equal(["tessera.desktop"], Directory.GetFileSystemEntries(Path.GetDirectoryName(entry)!).Select(Path.GetFileName));
    }

    [Fact]
    public void A_tessera_command_that_is_not_ours_is_left_alone_and_said_so()
    {
        // The file is put in place before the first install, exactly where the script's own link
        // would go.
        var bin = Directory.CreateDirectory(Path.Combine(Home, ".local", "bin")).FullName;
        var foreign = Path.Combine(bin, "tessera");
        File.WriteAllText(foreign, "someone else's");

        var (code, output) = Install();
        // The uninstall follows an install that already met the foreign file, so both must pass
        // over it and still exit with 0.
        var (uninstalled, said) = Install("--uninstall");

        Assert.Equal(0, code);
        Assert.Equal(0, uninstalled);
        Assert.Contains($"{foreign} is not Tessera's; left alone", output, StringComparison.Ordinal);
        Assert.Contains($"{foreign} is not Tessera's; left alone", said, StringComparison.Ordinal);
        Assert.Equal("someone else's", File.ReadAllText(foreign));
    }

    public void Dispose() => _temp.Delete(recursive: true);
}
