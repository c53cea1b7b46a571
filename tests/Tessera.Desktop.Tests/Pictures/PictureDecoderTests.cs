/*
 * Writes picture files into a temporary folder, decodes them with DesktopPictureDecoder and checks
 * size, colours, orientation, scaling and the fault given for bad input. Most pictures are the
 * card from PictureFixtures, whose four quarters differ, so AssertCard notices a turn, a flip or
 * swapped channels. A test usually gets a path from Write or Plant and passes it to Decode, which
 * limits the longer side to 1024 unless told otherwise. Where ImageMagick or a file permission the
 * case depends on is not to be had, the test returns early and counts as passed, so its output is
 * the place to see what was skipped.
 */
using System.Diagnostics;
using SkiaSharp;
using Tessera.Desktop.Pictures;
using Xunit.Abstractions;
using static Tessera.Desktop.Tests.Pictures.PictureFixtures;

namespace Tessera.Desktop.Tests.Pictures;

public sealed class PictureDecoderTests(ITestOutputHelper output) : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tessera-pictures-");
    private readonly DesktopPictureDecoder _decoder = new();

    public void Dispose() => _folder.Delete(recursive: true);

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(_folder.FullName, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private DecodedPicture Decode(string path, int maxSide = 1024) => _decoder.Decode(path, maxSide, CancellationToken.None);

    private static byte[] PixelAt(DecodedPicture p, double fx, double fy)
    {
        // Pixels are four bytes each, in rows without padding. On a 64 by 48 picture, (0.75, 0.25)
        // is column 48 of row 12, so the index is (12 * 64 + 48) * 4 = 3264. Both fractions must
        // stay below 1.
        var i = ((int)(fy * p.Height) * p.Width + (int)(fx * p.Width)) * 4;
        return p.Pixels[i..(i + 4)];
    }

    // The quarter colours of an upright card, each within a JPEG's loss.
    private static void AssertCard(DecodedPicture p, byte[] topLeft, byte[] topRight, byte[] bottomLeft, byte[] bottomRight)
    {
        // Each sample is the middle of a quarter, well away from the edges where scaling and JPEG
        // compression mix neighbouring colours.
        AssertNear(topLeft, PixelAt(p, 0.25, 0.25), "top left");
        AssertNear(topRight, PixelAt(p, 0.75, 0.25), "top right");
        AssertNear(bottomLeft, PixelAt(p, 0.25, 0.75), "bottom left");
        AssertNear(bottomRight, PixelAt(p, 0.75, 0.75), "bottom right");
    }

    private static void AssertNear(byte[] expected, byte[] actual, string where)
    {
        // The card's channels are 0 or 255, so a tolerance of 40 allows for compression but cannot
        // take one card colour for another. Alpha gets no tolerance: the picture must be fully
        // opaque.
        for (var c = 0; c < 3; c++)
            Assert.True(Math.Abs(expected[c] - actual[c]) <= 40, $"{where}: expected {string.Join(",", expected)}, got {string.Join(",", actual)}");
        Assert.Equal(255, actual[3]);
    }

    public static TheoryData<string> Kinds => ["png", "jpeg", "webp", "bmp", "gif", "progressive jpeg", "cmyk jpeg"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_of_picture_decodes_to_its_own_colours(string kind)
    {
        var png = CardPng(64, 48);
        // Null marks a kind that only ImageMagick can write here, which is made further down.
        byte[]? bytes = kind switch
        {
            "png" => png,
            "jpeg" => CardJpeg(64, 48),
            "webp" => Encoded(SKEncodedImageFormat.Webp),
            "bmp" => CardBmp(64, 48),
            _ => null,
        };
        if (bytes is null)
        {
            if (!MagickInstalled)
            {
                output.WriteLine($"skipped {kind}: ImageMagick's convert, which writes this kind, is not installed");
                return;
            }
            // The last arm takes whatever is left, at present only "cmyk jpeg". A kind added to
            // Kinds needs an arm of its own, or it would be tested as a CMYK JPEG.
            bytes = kind switch
            {
                // Two frames: the second is the card turned over, so a decoder showing it would be caught.
                "gif" => Magick(png, "out.gif", "(", "+clone", "-rotate", "180", ")"),
                "progressive jpeg" => Magick(png, "out.jpg", "-interlace", "JPEG", "-quality", "95"),
                _ => Magick(png, "out.jpg", "-colorspace", "CMYK", "-quality", "95"),
            };
        }
        // The file name has no extension, so the decoder has to tell the kind from the content.
        var picture = Decode(Write("card", bytes));
        Assert.Equal((64, 48), (picture.Width, picture.Height));
        AssertCard(picture, Red, Green, Blue, White);

        byte[] Encoded(SKEncodedImageFormat format)
        {
            using var card = Card(64, 48);
            return PictureFixtures.Encode(card, format, 100);
        }
    }

    [Fact]
    public void A_grey_jpeg_decodes_grey()
    {
        if (!MagickInstalled)
        {
            output.WriteLine("skipped: ImageMagick's convert, which writes grey JPEGs, is not installed");
            return;
        }
        var picture = Decode(Write("grey.jpg", Magick(CardPng(64, 48), "out.jpg", "-colorspace", "Gray", "-type", "Grayscale")));
        var topLeft = PixelAt(picture, 0.25, 0.25);
        var bottomRight = PixelAt(picture, 0.75, 0.75);
        // Equal red and blue is what sets grey apart here: the card's red quarter, left in colour,
        // would give 255 and 0.
        Assert.Equal(topLeft[0], topLeft[2]);
        Assert.True(bottomRight[0] > 240 && topLeft[0] < 120, $"grey levels {topLeft[0]} and {bottomRight[0]}");
    }

    /// <summary>
    /// The letters are the upright quarters in the order top left, top right, bottom left, bottom
    /// right. The stored card is always rgbw at 64 by 48. Orientation 6 asks for a quarter turn
    /// clockwise, which brings blue from bottom left to top left and red to top right, giving brwg.
    /// Values 5 to 8 also swap width and height.
    /// </summary>
    [Theory]
    [InlineData(1, 64, 48, "rgbw")]
    [InlineData(2, 64, 48, "grwb")]
    [InlineData(3, 64, 48, "wbgr")]
    [InlineData(4, 64, 48, "bwrg")]
    [InlineData(5, 48, 64, "rbgw")]
    [InlineData(6, 48, 64, "brwg")]
    [InlineData(7, 48, 64, "wgbr")]
    [InlineData(8, 48, 64, "gwrb")]
    public void A_photo_is_turned_upright_as_its_orientation_tag_says(int orientation, int width, int height, string quarters)
    {
        var picture = Decode(Write("turned.jpg", WithOrientation(CardJpeg(64, 48), orientation)));
        Assert.Equal((width, height), (picture.Width, picture.Height));
        var colours = quarters.Select(q => q switch { 'r' => Red, 'g' => Green, 'b' => Blue, _ => White }).ToArray();
        AssertCard(picture, colours[0], colours[1], colours[2], colours[3]);
    }

    /// <summary>
    /// The longer side becomes maxSide and the other follows in proportion: 400 by 100 limited to
    /// 100 gives 100 by 25, and 20000 by 200 limited to 2048 gives 20.48, so 20 rows. A 30 by 20
    /// picture is already within 100 and keeps its size.
    /// </summary>
    [Theory]
    [InlineData("png", 400, 100, 100, 100, 25)]
    [InlineData("jpeg", 2000, 1000, 256, 256, 128)]
    [InlineData("png", 30, 20, 100, 30, 20)]
    [InlineData("png", 1, 1, 100, 1, 1)]
    [InlineData("png", 20000, 200, 2048, 2048, 20)]
    public void A_picture_is_scaled_down_to_the_longer_side_asked_for_and_never_up(string kind, int width, int height, int maxSide, int expectedWidth, int expectedHeight)
    {
        var bytes = kind == "png" ? CardPng(width, height) : CardJpeg(width, height);
        var picture = Decode(Write("scaled", bytes), maxSide);
        Assert.Equal((expectedWidth, expectedHeight), (picture.Width, picture.Height));
        // A card one pixel wide and high has no quarters to compare; its only pixel is white.
        if (width >= 4 && height >= 4) AssertCard(picture, Red, Green, Blue, White);
    }

    [Theory]
    [InlineData("png")]
    [InlineData("jpeg")]
    public void A_header_claiming_30000_by_30000_is_refused_or_read_small_never_allocated_whole(string kind)
    {
        // The PNG has no pixel data at all, while the JPEG still holds the data of its 64 by 48
        // picture.
        var bytes = kind == "png" ? PngHeaderOnly(30000, 30000) : JpegClaiming(CardJpeg(64, 48), 30000, 30000);
        var path = Write("huge", bytes);
        // This counter covers managed memory allocated by the current thread, so the decode must
        // run on this thread and not through Task.Run.
        var before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            var picture = Decode(path);
            // A decoder that reads the picture small must still honour the claimed square shape,
            // at the default limit of 1024.
            Assert.Equal((1024, 1024), (picture.Width, picture.Height));
        }
        catch (PictureDecodeException e)
        {
            Assert.Contains(e.Fault, new[] { PictureFault.TooLarge, PictureFault.CutShort });
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The whole picture would be 3.6 GB; a row of its eighth is 15 KB.
        Assert.True(allocated < 64L * 1024 * 1024, $"{allocated} bytes allocated");
    }

    /// <summary>Puts the named bad input at a path and returns the path.</summary>
    private string Plant(string kind)
    {
        var path = Path.Combine(_folder.FullName, "bad");
        switch (kind)
        {
            case "not a picture": File.WriteAllText(path, "Dear diary, today I took no photos.\n"); break;
            case "empty": File.WriteAllBytes(path, []); break;
            // Half the file keeps the header intact, so the fault must be CutShort and not
            // NotAPicture.
            case "truncated jpeg": var jpeg = CardJpeg(640, 480); File.WriteAllBytes(path, jpeg[..(jpeg.Length / 2)]); break;
            case "truncated png": var png = CardPng(640, 480); File.WriteAllBytes(path, png[..(png.Length / 2)]); break;
            // Nothing is written, so the returned path names no file.
            case "missing": break;
            case "dangling link": File.CreateSymbolicLink(path, Path.Combine(_folder.FullName, "nowhere")); break;
            // The link points to itself, so following it never reaches a file. It differs from the
            // dangling link, whose target is merely absent.
            case "link loop": File.CreateSymbolicLink(path, path); break;
            case "folder": Directory.CreateDirectory(path); break;
            // Opening a named pipe for reading normally blocks until something opens it for
            // writing, and nothing does here. This is the input most likely to hang a decoder.
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                break;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
        return path;
    }

    [Theory]
    [InlineData("not a picture", PictureFault.NotAPicture)]
    [InlineData("empty", PictureFault.Empty)]
    [InlineData("truncated jpeg", PictureFault.CutShort)]
    [InlineData("truncated png", PictureFault.CutShort)]
    [InlineData("missing", PictureFault.Missing)]
    [InlineData("dangling link", PictureFault.Missing)]
    [InlineData("link loop", PictureFault.Unreadable)]
    [InlineData("folder", PictureFault.NotAFile)]
    [InlineData("fifo", PictureFault.NotAFile)]
    public async Task A_bad_input_is_refused_at_once_with_one_line_naming_the_file(string kind, PictureFault fault)
    {
        var path = Plant(kind);
        // The decode gets a thread of its own, so one that blocks fails the test after 20 seconds
        // instead of stopping the run.
        var decoding = Task.Run(() => Decode(path));
        var finished = await Task.WhenAny(decoding, Task.Delay(TimeSpan.FromSeconds(20)));
        Assert.True(finished == decoding, "the decode hung");
        var e = await Assert.ThrowsAsync<PictureDecodeException>(() => decoding);
        Assert.Equal(fault, e.Fault);
        Assert.StartsWith(path + ": ", e.Message);
        Assert.DoesNotContain('\n', e.Message);
        output.WriteLine(e.Message);
    }

    [Fact]
    public void A_file_without_read_permission_is_refused_as_unreadable()
    {
        if (OperatingSystem.IsWindows()) return;
        var path = Write("locked.png", CardPng(8, 8));
        // Dispose can still delete the file, because on Unix that depends on the rights of the
        // folder and not of the file.
        File.SetUnixFileMode(path, UnixFileMode.None);
        try
        {
            // Root may read the file whatever its mode, so the case cannot be set up for that
            // user. The exception caught below is the expected way on to the real check.
            using var probe = File.OpenRead(path);
            output.WriteLine("skipped: this user reads files without read permission (root)");
            return;
        }
        catch (UnauthorizedAccessException)
        {
        }
        var e = Assert.Throws<PictureDecodeException>(() => Decode(path));
        Assert.Equal(PictureFault.Unreadable, e.Fault);
    }

    [Fact]
    public void A_cancelled_decode_stops()
    {
        var path = Write("card.png", CardPng(640, 480));
        // The token is cancelled before the call and the picture is sound, so cancellation is the
        // only reason to stop. ThrowsAny also accepts subclasses such as TaskCanceledException.
        Assert.ThrowsAny<OperationCanceledException>(() => _decoder.Decode(path, 256, new CancellationToken(canceled: true)));
    }
}
