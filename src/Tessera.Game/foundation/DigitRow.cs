
namespace Tessera.Game.Foundation;

/// <summary>Shared by the digit displays: show a digit sprite in the image of the k-th child of an object.</summary>
internal static class DigitRow
{
    public static void Set(SceneObject row, int child, NumberCtrl digits, int index)
    {
        var image = row.GetChild(child).GetComponent<Image>();
        if (image is not null) image.Picture = digits.NUMBER[index];
    }

    /// <summary>Minutes, seconds and tenths of a time, capped at 59:59.9 from one hour on.</summary>
    public static (int Tenths, int Seconds, int Minutes) Split(int score)
    {
        if (score >= 3600000) return (9, 59, 59);
        return (score / 100 % 10, score / 1000 % 60, score / 60000);
    }

    /// <summary>The k-th decimal digit of a number, the division done in single precision as the displays always have.</summary>
    public static int DigitAt(int score, int k) => (int)(score / MathF.Pow(10f, k)) % 10;

    public static void ShowTime(SceneObject row, NumberCtrl digits, int score)
    {
        var (tenths, seconds, minutes) = Split(score);
        Set(row, 0, digits, tenths);
        Set(row, 1, digits, seconds % 10);
        Set(row, 2, digits, seconds / 10);
        Set(row, 3, digits, minutes % 10);
        Set(row, 4, digits, minutes / 10);
    }
}
