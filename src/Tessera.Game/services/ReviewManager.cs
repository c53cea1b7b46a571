namespace Tessera.Game.Services;

/// <summary>Opens the game's page in the Android store so that the player can leave a review.</summary>
public sealed class ReviewManager : SingletonComponent<ReviewManager>
{
    private int _iosID;
    private string _androidID = "";
    private bool _canReviewInApp;

    /// <summary>The iPhone store id; kept for the iPhone build, which has no review request of its own.</summary>
    public int IosID => _iosID;

    public bool CanReviewInApp => _canReviewInApp;

    /// <summary>What the scene sets on the component when it places it.</summary>
    public void SetUp(int iosID, string androidID, bool canReviewInApp)
    {
        _iosID = iosID;
        _androidID = androidID;
        _canReviewInApp = canReviewInApp;
    }

    /// <summary>Nothing to prepare: the store page needs only its address.</summary>
    public override void Init() { }

    /// <summary>Opens the store page of the game.</summary>
    public void RequestReview() => Application.OpenLink("market://details?id=" + _androidID);
}
