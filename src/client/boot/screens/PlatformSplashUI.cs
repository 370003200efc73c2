/*
 * Shows the picture from the template's SplashImages, either full screen or as a logo.
 * TryShowPlatformSplash reports whether there was a picture, so the caller can go on at once when
 * there is none. HidePlatformSplash also destroys the object, and a later use of Instance builds a
 * new one.
 */
using Tarquell.UI;

namespace Tarquell;

/// <summary>The publisher's or channel's picture, shown before anything else. Main thread only.</summary>
public sealed class PlatformSplashUI : BuiltInScreen<PlatformSplashUI>
{
    private EImage splashPF = null!;
    private EImage logoIcon = null!;
    private SplashImages splashImages = null!;

    public static PlatformSplashUI Instance => InstanceUnder(SkarnValeMain.UI_before);

    /// <returns>False when the template has no picture.</returns>
    public bool TryShowPlatformSplash()
    {
        var picture = splashImages.splashIcon;
        // Without a picture the method returns before Open.
        splashPF.Object.SetActive(picture != null);
        if (picture == null)
            return false;

        Object.SetActive(true);
        Open();

        bool isLogo = !splashImages.isFullScreen;
        // For a logo, splashPF stays active without a sprite and logoIcon carries the picture.
        splashPF.Sprite = isLogo ? null : picture;
        logoIcon.Object.SetActive(isLogo);
        if (isLogo)
        {
            logoIcon.Sprite = picture;
            logoIcon.SetNativeSize();
        }

        return true;
    }

    public void HidePlatformSplash()
    {
        Hide();
        Object.SetActive(false);
        Destroy();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        splashImages = Part<SplashImages>(".");
        splashPF = Part<EImage>("platformSplash");
        logoIcon = Part<EImage>("logo");
    }
}
