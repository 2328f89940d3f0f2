/// <summary>
/// A screen's handler of a paid-out rewarded advert: attached when the screen shows the advert,
/// at most once however often it is shown before a reward comes, and detached when it runs or
/// when the screen goes, so a later reward reaches nothing of a screen that has gone. An advert
/// closed without its reward leaves it attached for the next one.
/// </summary>
public sealed class RewardHook
{
    private readonly IAdSystem ads;

    // One delegate for attaching and detaching, so a detach always finds what was attached.
    private readonly Action handler;
    private bool attached;

    public RewardHook(IAdSystem ads, Action handler)
    {
        this.ads = ads;
        this.handler = handler;
    }

    /// <summary>Attaches the handler unless it is attached already, then shows a rewarded advert.</summary>
    public void ShowRewardAd()
    {
        if (!attached)
        {
            ads.OnAdDone += handler;
            attached = true;
        }
        ads.ShowRewardAd();
    }

    public void Detach()
    {
        if (!attached) return;
        ads.OnAdDone -= handler;
        attached = false;
    }
}
