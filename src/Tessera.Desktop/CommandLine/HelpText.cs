/*
 * Holds the help as one constant, which DesktopRunner writes to standard output before it ends
 * with the Ok code. Nothing ties the text to the parser: a new option needs a line here as well as
 * its cases in OptionParser.
 */
namespace Tessera.Desktop.CommandLine;

/// <summary>What <c>--help</c> prints: every option with one line each.</summary>
public static class HelpText
{
    /// <summary>
    /// The limits are typed in by hand, so the 1..36 of --stage must be changed together with
    /// OptionParser.MaxStage, and the 4..2000 of --pieces with GridChoice. The indentation of the
    /// closing quotes is cut from each line, which puts "Usage:" at the left edge and leaves two
    /// spaces before the options; a line of text indented less than those quotes does not compile.
    /// </summary>
    public const string Text = """
        Usage: tessera [options]

        Tessera, a jigsaw puzzle game: 36 stages of 36 pieces.

        Options:
          --window WIDTHxHEIGHT  window client size in pixels for this run (default: the window as it was left last time, else the largest 9:16 size within 90% of the display)
          --lang auto|ja|ko|en   language of the game's pictures (default: auto, Korean or Japanese when the system language is one of them, else English)
          --data-dir PATH        folder for records, log and screenshots (default: $XDG_DATA_HOME/tessera or ~/.local/share/tessera)
          --dpi N                dots per inch the game is told (default: the display's, else 96)
          --seed N               seed of the random source, for reproducible shuffles (default: from the clock)
          --stage N              open straight into the puzzle on stage N (1..36)
          --picture PATH         open straight into free play: a puzzle of the picture at PATH (PNG, JPEG, WebP, BMP or GIF), or the one of it in progress
          --pieces N             with --picture: about how many pieces to cut it into (4..2000, default 100)
          --frames N             quit after the game has run N frames (1/60 s each, drawn or not); the last one is drawn
          --stats                print frames run and drawn (and in each second), time to first frame, update and drawing times, CPU use and peak memory at exit
          --screenshot PATH      write a PNG of the window when quitting
          --content PATH         use another content folder (default: the one beside the program)
          --replay PATH          replay recorded pointer and key input from PATH (for tests and demonstrations)
          --reset-records        delete every stored record, after asking, and exit without opening a window
          --yes                  with --reset-records: do not ask
          --help                 print this help and exit
        """;
}
