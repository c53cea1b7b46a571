/*
 * Starts the program as a separate process under a broken environment, then judges it by exit
 * code, standard error and what is left on disk. Tests usually prepare their files under a
 * temporary folder, call Run, and compare the lines left by OwnLines; two tests go through sh
 * instead, because they need shell redirections. In these tests exit code 1 means unwritable
 * output, 2 an unusable argument or the file it names, 3 content, 4 display, 5 a data folder in
 * use and 6 one that cannot be written. ContentWithDamage, WithHeaderSize and MakeFifo build the
 * bad input, which must be in place before the program starts.
 */
using System.Diagnostics;
using Tessera.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>
/// The real program against a hostile machine: odd locales, damaged content, special files where files
/// belong, a display that is not there, a second copy on the same data folder. Each ends quickly with one
/// line and a meaningful exit code, and loses nothing.
/// </summary>
public sealed class FaultRunTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Seconds one run may take. Run passes it on as the timeout, and the tests that start sh
    /// themselves use it for their cancellation token, so a program that hangs fails its test.
    /// </summary>
    private const int Quick = 60;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every row of a theory gets
    /// its own empty folder and no case sees another's records.
    /// </summary>
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-faults-");

    public void Dispose() => _temp.Delete(recursive: true);

    /// <summary>
    /// Only a path: reading it creates nothing. Tests that plant something inside must create the
    /// folder first, and the picture test relies on it still being absent after the run.
    /// </summary>
    private string Data => Path.Combine(_temp.FullName, "data");

    /// <summary>
    /// Runs the program to its end with the shared time limit and writes exit code and standard
    /// error to the test output, so a failed assertion can be read beside what the program said.
    /// </summary>
    private ProgramResult Run(IEnumerable<string> args, bool onDisplay, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var run = ProgramRun.Run(ProgramRun.Tessera, args, onDisplay, environment, Quick);
        output.WriteLine($"exit {run.ExitCode}\n{run.Error}");
        return run;
    }

    /// <summary>The program's own lines on standard error, without what the sound library says about missing cards.</summary>
    private static string[] OwnLines(ProgramResult run) =>
        [.. run.ErrorLines.Where(l => !l.StartsWith("ALSA lib ", StringComparison.Ordinal))];

    /// <summary>
    /// Both variables are tried because LC_ALL takes precedence over LANG when a locale is chosen,
    /// so each can bring the odd value in by itself.
    /// </summary>
    [WindowTheory]
    [InlineData("LANG", "UTF-8")]
    [InlineData("LANG", "en US")]
    [InlineData("LANG", "*")]
    [InlineData("LANG", "ko_KR!")]
    [InlineData("LC_ALL", "UTF-8")]
    [InlineData("LC_ALL", "..")]
    public void An_odd_locale_does_not_stop_the_game(string variable, string value)
    {
        var run = Run(["--frames", "3", "--data-dir", Data], onDisplay: true, new Dictionary<string, string?> { [variable] = value });

        Assert.Equal(0, run.ExitCode);
        Assert.Empty(OwnLines(run));
    }

    /// <summary>
    /// The --help counterpart, run without a display.
    /// </summary>
    [Theory]
    [InlineData(".")]
    [InlineData("UTF-8")]
    public void An_odd_locale_does_not_break_help(string value)
    {
        // LC_ALL is cleared because a value inherited from the machine would outrank LANG and hide
        // the odd one under test.
        var run = Run(["--help"], onDisplay: false, new Dictionary<string, string?> { ["LANG"] = value, ["LC_ALL"] = null });

        Assert.Equal(0, run.ExitCode);
        Assert.StartsWith("Usage: tessera", run.Output, StringComparison.Ordinal);
        // The whole of standard error is checked here, not OwnLines: printing help must not even
        // draw a line from the sound library.
        Assert.Empty(run.Error);
    }

    /// <summary>
    /// Each row holds a file relative to the content folder, a damage word that ContentWithDamage
    /// must know, and the exact end of the message. The numbers tie in with the damage made there:
    /// 0 and 30 bytes kept, or a header claiming 30000 x 30000.
    /// </summary>
    public static TheoryData<string, string, string> Damages => new()
    {
        { "UI/Game/Background.png", "truncated", "PNG chunk runs past the end of the file" },
        { "UI/Game/Background.png", "empty", "the file ends too soon (0 bytes)" },
        { "UI/Game/Background.png", "huge", "PNG size 30000 x 30000 is larger than the 4096 x 4096 the game can hold" },
        { "Sound/SePiecePut.wav", "30 bytes", "the file ends too soon (30 bytes)" },
    };

    [WindowTheory]
    [MemberData(nameof(Damages))]
    public void Damaged_content_is_named_in_one_line_with_exit_3(string file, string damage, string problem)
    {
        var content = ContentWithDamage(file, damage);

        var run = Run(["--frames", "30", "--stage", "1", "--content", content, "--data-dir", Data], onDisplay: true);

        Assert.Equal(3, run.ExitCode);
        // The message must name the path inside the temporary content folder, which is the one
        // given on the command line, not the source the copy was made from.
        var damaged = Path.Combine(content, file);
        Assert.Equal([$"tessera: the content file {damaged} cannot be used: {problem}"], OwnLines(run));
        // .NET starts each stack trace line with these spaces and "at". The trace belongs in the
        // log, while the player sees the single line checked above.
        Assert.Contains("   at ", File.ReadAllText(Path.Combine(Data, "tessera.log")), StringComparison.Ordinal);
    }

    // A FIFO once held start-up for ever with nothing said; it is named before any window opens.
    [Theory]
    [InlineData("TitleImage/Japan/Title1.png", "picture", "TitleImage/Japan/Title1")]
    [InlineData("StageImage/StageImage5.png", "picture", "StageImage/StageImage5")]
    [InlineData("Sound/SePiecePut.wav", "sound", "Sound/SePiecePut")]
    [InlineData("Sound/title.wav", "sound", "Sound/title")]
    [InlineData("Icon/Tessera.png", "picture", "Icon/Tessera")]
    public void A_fifo_in_the_content_folder_is_named_in_one_line_with_exit_3(string file, string kind, string path)
    {
        var content = ContentWithDamage(file, "fifo");

        // With DISPLAY cleared, exit 3 rather than the no-display code 4 shows that the content is
        // checked without needing an X server.
        var run = Run(["--frames", "30", "--content", content, "--data-dir", Data], onDisplay: false, new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(3, run.ExitCode);
        // The line gives both names: the content path without its extension and the full path of
        // the file on disk.
        Assert.Equal([$"tessera: the {kind} '{path}' ({Path.Combine(content, file)}) is a FIFO, not a regular file"], OwnLines(run));
    }

    /// <summary>The game's content as links to the real files, but for one damaged copy.</summary>
    private string ContentWithDamage(string file, string damage)
    {
        // Returns the new content folder. The order matters: link everything, read the good bytes
        // from the source, remove one link, and only then put the damaged file in its place.
        var source = ContentFiles.DefaultRoot;
        var content = Path.Combine(_temp.FullName, "content");
        foreach (var real in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(content, Path.GetRelativePath(source, real));
            // Links are made in whatever order the files are listed, so each one ensures its own
            // parent folder; creating one that exists does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.CreateSymbolicLink(copy, real);
        }
        var target = Path.Combine(content, file);
        var good = File.ReadAllBytes(Path.Combine(source, file));
        // This removes the link, not the file it points to. Without it, the write below would
        // follow the link and damage the real content.
        File.Delete(target);
        // A FIFO is finished once made. Going on to WriteAllBytes would open it for writing and
        // wait for a reader that never comes.
        if (damage == "fifo")
        {
            MakeFifo(target);
            return content;
        }
        // Half of a file keeps its start but cuts off what its headers still promise. A word not
        // listed throws, so a mistyped row fails instead of running with sound content.
        File.WriteAllBytes(target, damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            "empty" => [],
            "30 bytes" => good[..30],
            "huge" => WithHeaderSize(good, 30000, 30000),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        });
        return content;
    }

    /// <summary>The PNG with its header claiming another size, its checksum made to match.</summary>
    private static byte[] WithHeaderSize(byte[] png, int width, int height)
    {
        // Works on a copy, so the caller's array keeps its true size.
        var bytes = (byte[])png.Clone();
        // A PNG starts with an 8-byte signature, then the header chunk's 4-byte length and 4-byte
        // type, which puts the width at byte 16 and the height at byte 20, both big-endian: 30000
        // becomes 00 00 75 30.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        // The checksum covers the chunk's type and data, 4 + 13 = 17 bytes from byte 12 to 28, and
        // is stored right after them at 29. Left stale, it would give a decoder a reason other
        // than the size to refuse the file.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(29), Crc32(bytes.AsSpan(12, 17)));
        return bytes;
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked out bit by bit without a table: start with all ones, feed
    /// the bytes in order, invert at the end. The ASCII text "123456789" gives CBF43926, a handy
    /// check after a change.
    /// </summary>
    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            // Eight steps for each byte, lowest bit first: shift right, and fold in the polynomial
            // when the bit shifted out was 1.
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }

    [Fact]
    public void A_display_with_no_server_behind_it_ends_with_one_line_and_exit_4()
    {
        // A display number no test starts a server on.
        var run = Run(["--frames", "3", "--data-dir", Data], onDisplay: false,
            new Dictionary<string, string?> { ["DISPLAY"] = ":129", ["WAYLAND_DISPLAY"] = null });

        // WAYLAND_DISPLAY was cleared above so that a real Wayland session on the machine cannot
        // serve the run; only ':129' is left to be tried and named.
        Assert.Equal(4, run.ExitCode);
        Assert.Equal(["tessera: no display available: cannot open the display ':129'"], OwnLines(run));
    }

    // Each once ended in an abort (exit 134) with a stack trace.
    [Theory]
    [InlineData("--help >/dev/full", 1, "tessera: cannot write to standard output: No space left on device")]
    [InlineData("--help >&-", 1, "tessera: cannot write to standard output: ")]
    [InlineData("--bogus 2>/dev/full", 2, null)]
    [InlineData("--help >/dev/full 2>&-", 1, null)]
    public async Task Standard_output_or_error_that_cannot_be_written_does_not_abort_the_program(string redirection, int code, string? line)
    {
        // A shell is needed because closing a stream or pointing it at /dev/full is shell syntax.
        // Streams the row does not redirect still come back through the pipes.
        var info = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add("-c");
        // With sh -c, the first argument after the script becomes $0, so the program's path is
        // passed quoted instead of being pasted into the script. The exec replaces the shell, so
        // the exit code read later is the program's own.
        info.ArgumentList.Add($"exec dotnet \"$0\" {redirection}");
        info.ArgumentList.Add(ProgramRun.Tessera);
        info.Environment["DISPLAY"] = null;
        using var process = Process.Start(info)!;
        // Reading of standard error starts before standard output is awaited, so the child cannot
        // block on a full error pipe meanwhile.
        var error = process.StandardError.ReadToEndAsync();
        _ = await process.StandardOutput.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(Quick));
        // Throws when the token runs out, which fails the test.
        await process.WaitForExitAsync(patience.Token);

        Assert.Equal(code, process.ExitCode);
        var lines = (await error).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // A null line marks the rows where standard error itself cannot be written, so nothing may
        // arrive and only the exit code can tell. Otherwise one line is expected and only its
        // start compared, since one row leaves the system's reason open.
        if (line is null) Assert.Empty(lines);
        else Assert.StartsWith(line, Assert.Single(lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_wayland_display_left_over_from_an_ended_session_ends_with_one_line_and_exit_4()
    {
        // A socket file no one listens on any more, as an ended compositor leaves it.
        var socket = Path.Combine(_temp.FullName, "wayland-7");
        // The socket is bound but never listens, and it is closed before the program starts, so
        // nothing can answer at that name.
        using (var listener = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified))
            listener.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(socket));

        // A Wayland client looks up a plain display name inside XDG_RUNTIME_DIR, so pointing that
        // at the temporary folder makes 'wayland-7' mean the path above. DISPLAY is cleared so
        // that X11 offers no way out.
        var run = Run(["--frames", "3", "--data-dir", Data], onDisplay: false,
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = "wayland-7", ["XDG_RUNTIME_DIR"] = _temp.FullName });

        Assert.Equal(4, run.ExitCode);
        Assert.Equal(["tessera: no display available: no Wayland server answers at 'wayland-7'"], OwnLines(run));
    }

    /// <summary>
    /// Each kind is something that cannot be read as a script: the FIFO has no writer, /dev/zero
    /// has no end, and a folder has no bytes. Reading either of the first two would run into the
    /// time limit.
    /// </summary>
    [Theory]
    [InlineData("fifo")]
    [InlineData("/dev/zero")]
    [InlineData("folder")]
    public void A_replay_that_is_not_a_regular_file_is_refused_at_once(string kind)
    {
        // MakeFifo and CreateSubdirectory both create the thing and give its path; the remaining
        // kind, /dev/zero, already exists and is its own path.
        var path = kind switch
        {
            "fifo" => MakeFifo(Path.Combine(_temp.FullName, "input")),
            "folder" => _temp.CreateSubdirectory("input").FullName,
            _ => kind,
        };

        var run = Run(["--replay", path, "--data-dir", Data], onDisplay: false, new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith($"tessera: --replay cannot use '{path}': ", line, StringComparison.Ordinal);
        // Start and end are checked separately because the words between them name the kind of
        // file and so differ from row to row.
        Assert.EndsWith(", not a regular file", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_replay_error_shows_the_bad_word_cut_short_and_escaped()
    {
        var path = Path.Combine(_temp.FullName, "input.txt");
        // The second word is the bad one: escape, "]0;", "owned" and bell make 10 characters, and
        // the run of x adds 1,000,000, hence the 1000010 expected below. Printed raw, its start
        // would be a terminal command that sets the window title.
        File.WriteAllText(path, "1 \u001b]0;owned\u0007" + new string('x', 1_000_000) + " 3 4\n");

        var run = Run(["--replay", path, "--data-dir", Data], onDisplay: false, new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.True(line.Length < 300, line);
        Assert.DoesNotContain(line, char.IsControl);
        // A verbatim string, so this looks for a literal backslash, u and digits: the escaped
        // form, not the control characters.
        Assert.Contains(@"'\u001b]0;owned\u0007xxx", line, StringComparison.Ordinal);
        Assert.Contains("(cut, 1000010 characters)", line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("settings.dat")]
    [InlineData("settings.bak")]
    public void A_fifo_in_place_of_the_records_is_set_aside_not_waited_on(string name)
    {
        Directory.CreateDirectory(Data);
        // Either file can be the blocked one, the main records or their backup. Opening a FIFO
        // with no writer to read it would wait, so the time limit in Run catches a program that
        // tries.
        MakeFifo(Path.Combine(Data, name));

        var run = Run(["--reset-records", "--yes", "--data-dir", Data], onDisplay: false, new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(0, run.ExitCode);
        // The FIFO is kept under a new name rather than deleted, and exactly one such name may
        // appear.
        Assert.Single(Directory.GetFiles(Data, name + ".unreadable-*"));
        Assert.Contains($"cannot read {Path.Combine(Data, name)}", run.Error, StringComparison.Ordinal);
    }

    // The runtime's own file locking can be turned off from the environment; the game's lock must hold anyway.
    [Theory]
    [InlineData(null)]
    [InlineData("1")]
    public void A_second_copy_on_the_same_data_folder_is_refused_and_the_records_are_untouched(string? disableFileLocking)
    {
        Directory.CreateDirectory(Data);
        var store = new FileSettingsStore(Data, new Engine.Headless.RecordingLog());
        store.SetInt("stage1clear", 1);
        // The bytes before the refused run, to be compared with those after it.
        var records = File.ReadAllBytes(store.MainPath);

        // The test process plays the first copy by holding the lock itself. The block's end
        // releases it, which the last run below depends on.
        using (var first = DataFolderLock.TryTake(Data))
        {
            Assert.NotNull(first);
            // Setting this variable to 1 turns off .NET's own file locking in the child; the null
            // row covers the ordinary case.
            var second = Run(["--reset-records", "--yes", "--data-dir", Data], onDisplay: false,
                new Dictionary<string, string?> { ["DISPLAY"] = null, ["DOTNET_SYSTEM_IO_DISABLEFILELOCKING"] = disableFileLocking });

            Assert.Equal(5, second.ExitCode);
            Assert.Equal([$"tessera: the game is already running with this data folder ({Data})"], second.ErrorLines);
            Assert.Equal(records, File.ReadAllBytes(store.MainPath));
        }

        // With the lock free the same command succeeds, so the refusal came from the lock alone.
        // That it lists stage1clear as deleted shows the record had survived until now.
        var after = Run(["--reset-records", "--yes", "--data-dir", Data], onDisplay: false, new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.Equal(0, after.ExitCode);
        Assert.Contains("Deleted: stage1clear", after.Output, StringComparison.Ordinal);
    }

    // With /dev/zero the answer was read without end; with no input at all the prompt waited for ever.
    [Theory]
    [InlineData("</dev/zero")]
    [InlineData("<&-")]
    [InlineData("</dev/null")]
    public async Task A_reset_with_no_terminal_to_ask_deletes_nothing_at_once(string input)
    {
        Directory.CreateDirectory(Data);
        new FileSettingsStore(Data, new Engine.Headless.RecordingLog()).SetInt("stage1clear", 1);
        var info = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add("-c");
        // There is no --yes here, so the program has to deal with the question itself. $0 and $1
        // are the program and the data folder added below, quoted by the shell.
        info.ArgumentList.Add($"exec dotnet \"$0\" --reset-records --data-dir \"$1\" {input}");
        info.ArgumentList.Add(ProgramRun.Tessera);
        info.ArgumentList.Add(Data);
        using var process = Process.Start(info)!;
        // Both streams are drained while the program runs and awaited only after the timed wait,
        // so a prompt that never ends fails on the token instead of holding the test.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(Quick));
        await process.WaitForExitAsync(patience.Token);

        // Declining to delete counts as success, not as an error.
        Assert.Equal(0, process.ExitCode);
        Assert.Equal("", await error);
        Assert.StartsWith("Nothing deleted: there is no terminal to ask", await output, StringComparison.Ordinal);
        // A new store reads the records from disk again. The default is 0, so getting 1 proves
        // that the record is still there.
        Assert.Equal(1, new FileSettingsStore(Data, new Engine.Headless.RecordingLog()).GetInt("stage1clear", 0));
    }

    [Fact]
    public void A_folder_at_the_lock_name_is_set_aside_and_the_lock_taken()
    {
        // Makes the data folder too, and leaves a folder where the lock file has to go.
        Directory.CreateDirectory(Path.Combine(Data, DataFolderLock.FileName));

        var run = Run(["--reset-records", "--yes", "--data-dir", Data], onDisplay: false, new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("was not a lock file; set aside as", Assert.Single(run.ErrorLines), StringComparison.Ordinal);
        Assert.Single(Directory.GetDirectories(Data, DataFolderLock.FileName + ".blocked-*"));
        // File.Exists is false for a folder, so this proves that a real file has taken the name.
        Assert.True(File.Exists(Path.Combine(Data, DataFolderLock.FileName)));
    }

    // Nothing can be made in these, so no record could ever be kept: the game says so at once.
    [Theory]
    [InlineData("/proc")]
    [InlineData("/proc/self/fdinfo")]
    public void A_data_folder_that_cannot_be_written_is_refused_in_one_line_with_exit_6(string folder)
    {
        // Covers the records command as well as an ordinary start. The second has no X display
        // either, so exit 6 instead of 4 shows that the data folder is checked first.
        foreach (var args in new[] { new[] { "--reset-records", "--yes" }, ["--frames", "3"] })
        {
            var run = Run([.. args, "--data-dir", folder], onDisplay: false, new Dictionary<string, string?> { ["DISPLAY"] = null });

            Assert.Equal(6, run.ExitCode);
            var line = Assert.Single(run.ErrorLines);
            Assert.StartsWith("tessera: cannot use the data folder, no records could be kept: ", line, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_log_link_planted_in_the_data_folder_is_not_written_through()
    {
        Directory.CreateDirectory(Data);
        var outside = Path.Combine(_temp.FullName, "outside.txt");
        File.WriteAllText(outside, "not the game's");
        File.CreateSymbolicLink(Path.Combine(Data, "tessera.log"), outside);
        // Damaged records, so that the run has something to log.
        File.WriteAllText(Path.Combine(Data, "settings.dat"), "garbage");

        var run = Run(["--reset-records", "--yes", "--data-dir", Data], onDisplay: false, new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("not the game's", File.ReadAllText(outside));
        // LinkTarget is null for anything that is not a link, so together with the next assertion
        // this shows that the log is now a file of its own in the data folder.
        Assert.Null(new FileInfo(Path.Combine(Data, "tessera.log")).LinkTarget);
        Assert.Contains("settings.dat is damaged", File.ReadAllText(Path.Combine(Data, "tessera.log")), StringComparison.Ordinal);
    }

    // The check decodes before the display is even looked at, so with none set a picture it let through would
    // end in the no-display line (exit 4) instead.
    // The reason is the player's, never the decoder's own word for it (its codec said "Unimplemented").
    [Theory]
    [InlineData("text", "x.png", "not a picture the game can read (PNG, JPEG, WebP, BMP, GIF)")]
    [InlineData("empty", "empty.jpg", "the file is empty")]
    [InlineData("truncated", "cut.jpg", "the picture is cut off or damaged")]
    [InlineData("tiny", "dot.png", "the picture is too small for a puzzle (1x1 pixels)")]
    [InlineData("sliver", "sliver.png", "the picture is too long and thin for a puzzle")]
    [InlineData("huge", "huge.png", "the picture is too large to open (30000x30000 pixels)")]
    public void A_picture_that_cannot_be_used_ends_with_one_line_naming_it_and_exit_2(string kind, string name, string reason)
    {
        var picture = Path.Combine(_temp.FullName, name);
        // The last arm serves "sliver", nine times as wide as high. "huge" is a real 64 x 48
        // picture with only its header changed, so the claimed size alone must be enough to refuse
        // it. The "is var" pattern just names the JPEG's bytes for slicing and always matches, so
        // its empty branch is not taken.
        File.WriteAllBytes(picture, kind switch
        {
            "text" => "not a picture at all\n"u8.ToArray(),
            "empty" => [],
            "truncated" => Pictures.PictureFixtures.CardJpeg(640, 480) is var jpeg ? jpeg[..(jpeg.Length / 2)] : [],
            "tiny" => Pictures.PictureFixtures.CardPng(1, 1),
            "huge" => WithHeaderSize(Pictures.PictureFixtures.CardPng(64, 48), 30000, 30000),
            _ => Pictures.PictureFixtures.CardPng(900, 100),
        });

        var run = Run(["--picture", picture, "--data-dir", Data], onDisplay: false, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, run.ExitCode);
        Assert.Equal([$"tessera: --picture: '{picture}' cannot be used: {reason}"], OwnLines(run));
        Assert.False(Directory.Exists(Data), "the data folder was made: the run went on past the picture");
    }

    // A rename over a device or a FIFO replaces it: as root, /dev/full once became a PNG.
    [Theory]
    [InlineData("fifo", "a FIFO")]
    [InlineData("folder", "a folder")]
    [InlineData("link", "a link")]
    public void A_screenshot_onto_anything_but_a_new_or_regular_file_is_refused_at_once(string kind, string what)
    {
        var shot = Path.Combine(_temp.FullName, "shot.png");
        // The link points to a file that does not exist, so the refusal has to come from looking
        // at the link itself, not at its target.
        if (kind == "fifo") MakeFifo(shot);
        else if (kind == "folder") Directory.CreateDirectory(shot);
        else File.CreateSymbolicLink(shot, Path.Combine(_temp.FullName, "elsewhere.png"));

        var run = Run(["--frames", "3", "--screenshot", shot, "--data-dir", Data], onDisplay: false, new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(2, run.ExitCode);
        Assert.Equal([$"tessera: --screenshot cannot write '{shot}': it is {what}, not a regular file"], run.ErrorLines);
        // Looks at the path again after the run: the same answer means that the FIFO, folder or
        // link is still there and was not replaced.
        Assert.Equal(what, RegularFile.NotRegular(shot));
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_ends_with_one_line_and_a_failing_code()
    {
        // A regular file stands where the screenshot's folder should be, so nothing can be created
        // below it, even by root, whom file permissions would not stop.
        var blocker = Path.Combine(_temp.FullName, "a-file");
        File.WriteAllText(blocker, "");
        var shot = Path.Combine(blocker, "shot.png");

        var run = Run(["--frames", "3", "--screenshot", shot, "--data-dir", Data], onDisplay: true);

        // Only failure is required, not a particular code. The run needs a display because the
        // error arises when the picture is written, not when the arguments are checked.
        Assert.NotEqual(0, run.ExitCode);
        var line = Assert.Single(OwnLines(run));
        Assert.StartsWith($"tessera: could not write the screenshot {shot}: ", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Returns the path so that a call can stand as a value. The name must be free, since mkfifo
    /// fails on an existing one; that is why ContentWithDamage deletes its link first.
    /// </summary>
    private static string MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        // The exit code can be read only once the process has ended, and the FIFO must exist
        // before the program under test looks for it.
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        return path;
    }
}
