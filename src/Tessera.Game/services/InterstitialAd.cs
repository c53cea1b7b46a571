namespace Tessera.Game.Services;

/// <summary>A full-screen ad; ours never has one to show.</summary>
public sealed class InterstitialAd(string unitId)
{
    public string UnitId { get; } = unitId;
    public bool Loaded { get; private set; }
    public int ShowCount { get; private set; }

    public void LoadAd(AdRequest request) => ArgumentNullException.ThrowIfNull(request);

    public bool IsLoaded() => Loaded;

    public void Show() => ShowCount++;
}
