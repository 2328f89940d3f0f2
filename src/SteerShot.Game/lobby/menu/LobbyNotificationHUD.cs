/*
 * Opens when LobbyMainHUD finds no rewarded advert ready, growing the panel from a tiny scale;
 * closing shrinks it, and the canvas goes off only when that tween completes.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Tweening;
using SteerShot.Engine.Ui;
using Tavrin.Utilities;

/// <summary>The small notice that no rewarded advert is ready; it pops open and shrinks away, silently.</summary>
public class LobbyNotificationHUD : BaseSingleton<LobbyNotificationHUD>
{
    public const float POPUP_SECONDS = 0.3f;
    public const float TINY_SCALE = 0.01f;

    public Canvas cvsNotification = null!;
    public Image imgAdUnavaiPopup = null!;

    /// <summary>
    /// Set in OnAwake, which must run before the close button hands it to the tween.
    /// </summary>
    [NotCloned] private Action? tinyCompleteHandler;

    protected override void OnAwake() => tinyCompleteHandler = OnPopupTinyComplele;

    public void ShowAdUnavailable()
    {
        cvsNotification.Enabled = true;
        var panel = imgAdUnavaiPopup.Transform;
        // Reset on each showing, since a finished close leaves the panel tiny and an interrupted
        // one may not.
        panel.LocalScale = new Vector3(TINY_SCALE, TINY_SCALE, 1f);
        panel.TweenScale(Vector3.One, POPUP_SECONDS);
    }

    public void OnClickCloseAdNoti() =>
        imgAdUnavaiPopup.Transform.TweenScale(TINY_SCALE, POPUP_SECONDS).SetEase(Ease.InOutBack).OnComplete(tinyCompleteHandler!);

    public void OnPopupTinyComplele() => cvsNotification.Enabled = false;
}
