using System.Collections;
using Engine;

/// <summary>
/// A cat card locked behind a rewarded ad. Its unlock button shows the ad, or waits up to 3 s for one to load
/// (showing a spinner) and says so when none comes. Once the ad has been watched the card's select button
/// appears; the unlock lasts for this visit only.
/// </summary>
public sealed class CatOptionAdUI : CatOptionUI
{
    public const float AdWaitSeconds = 3f;
    public const string Placement = "select_cat";
    public const string ButtonName = "unlock";

    public GameObject unlockButtonObject;
    public GameObject adIconObject;
    public GameObject loadingIconObject;
    /// <summary>The ad mark in the card's corner; it goes once the cat is unlocked.</summary>
    public GameObject adBadgeObject;

    public bool isLoading;
    public float loadTime;
    private bool isUnlocked;

    public bool isAdReady => CatChoiceServices.Current.IsRewardedAdReady;

    /// <summary>The ad has been watched and the cat can be chosen.</summary>
    public bool IsUnlocked => isUnlocked;

    /// <summary>The unlock button.</summary>
    public void OnClickUnlock()
    {
        ButtonFeedback.Click(Sound.ClickForward);
        if (isLoading) return;
        if (isAdReady) ShowAd();
        else StartCoroutine(WaitForAdRoutine());
    }

    private IEnumerator WaitForAdRoutine()
    {
        isLoading = true;
        loadTime = 0f;
        SetActive(adIconObject, false);
        SetActive(loadingIconObject, true);
        while (loadTime < AdWaitSeconds && !isAdReady)
        {
            yield return null;
            loadTime += Time.deltaTime;
        }
        isLoading = false;
        SetActive(adIconObject, true);
        SetActive(loadingIconObject, false);
        if (isAdReady) ShowAd();
        else if (form) form.AnouncNoAds();
    }

    private void ShowAd() => ScreenServices.Current.ShowRewardedAd(Placement, ButtonName, OnAdCompleted, null);

    private void OnAdCompleted()
    {
        isUnlocked = true;
        SetActive(unlockButtonObject, false);
        SetActive(adBadgeObject, false);
        SetActive(greenSelectButtonObject, true);
        SetActive(whiteSelectButtonObject, false);
    }

    /// <summary>While locked the card offers its unlock button in place of the select buttons, highlighted or not.</summary>
    protected override void ShowSelectButtons(bool isSelected)
    {
        if (isUnlocked) base.ShowSelectButtons(isSelected);
        else
        {
            SetActive(greenSelectButtonObject, false);
            SetActive(whiteSelectButtonObject, false);
        }
    }
}
