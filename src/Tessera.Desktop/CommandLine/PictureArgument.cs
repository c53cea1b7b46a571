using Tessera.Game.FreePlay.Page;

namespace Tessera.Desktop.CommandLine;

/// <summary>
/// Looks at the file of <c>--picture</c> before any window opens: one that is not there, is a folder, or
/// cannot be made into a puzzle (not a picture, cut short, too small, too long and thin) ends the run like a
/// bad option, with the reason, rather than opening a title page the player did not ask for. Telling a
/// readable picture from a damaged one takes a decode; at the small size the check decodes at, it costs a few
/// tens of milliseconds, and only a run given <c>--picture</c> pays it (the title page's start never loads
/// the decoder).
/// </summary>
public static class PictureArgument
{
    public static void Check(string? path, IPictureDecoder decoder)
    {
        ArgumentNullException.ThrowIfNull(decoder);
        if (path is null) return;
        if (Directory.Exists(path)) throw new UsageException($"tessera: --picture: '{path}' is a folder, not a picture");
        if (!File.Exists(path)) throw new UsageException($"tessera: --picture: no such file '{path}'");
        try
        {
            PictureCheck.Check(decoder, path, CancellationToken.None);
        }
        catch (PictureDecodeException e)
        {
            // The decoder's own message (its codec's result, say) is for the log; the player reads what kind of fault it is.
            throw new UsageException($"tessera: --picture: '{path}' cannot be used: {PictureFaultReason.Of(e)}");
        }
    }
}
