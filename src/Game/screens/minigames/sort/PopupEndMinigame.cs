/*
 * Runs the win screen of the sort minigame, with the paying and the display done in one pass of
 * Open. Open pauses the minigame, starts the sounds and the Meow coroutine, sets up the cat and
 * the rays, then works out the reward, moves the saved level on and marks the data dirty. Update
 * keeps the rays turning, and the meows go on until BackHome stops them and changes to the home
 * scene. Each call of Open pays and advances the level again, so it must run once per cleared
 * pair.
 */
using System.Collections;
using Engine;

/// <summary>
/// The pair is cleared: the cat is happy and meows in front of the rays, and the diamonds (10 for a visit paid
/// by an ad, 5 for the free one) are paid and the saved level moved on as the popup opens, so a quit loses nothing.
/// </summary>
public sealed class PopupEndMinigame : PopupBase
{
    public const string RewardPlace = "win_minigame_reward";
    public const float RaysSeconds = 0.75f, FirstMeow = 3.4f, MeowEvery = 2.667f;

    public int diamondReward;
    public Label diamondReward_tmp;
    public Transform sunrayHolderTf;
    public CatSkeleton cat;
    private Coroutine meowRoutine;

    public static int RewardFor(bool openedByAds) => openedByAds ? MinigameButton.PaidReward : MinigameButton.FreeReward;

    public override void Open()
    {
        base.Open();
        if (MinigameManager.InstanceExisted()) MinigameManager.Instance.ChangeMinigamestate(MinigameState.Pause);
        if (AudioManager.InstanceExisted())
        {
            AudioManager.Instance.PlaySFX(Sound.Win);
            AudioManager.Instance.PlaySFX(Sound.CatMeow);
        }
        // Stops the loop of an earlier Open first, since two running together would double the
        // meows.
        if (meowRoutine is not null) StopCoroutine(meowRoutine);
        meowRoutine = StartCoroutine(Meow());
        GameData data = DataManager.Instance.gameData;
        if (cat)
        {
            cat.ChangeCat(data.catIndex);
            cat.SetAnimation(CatSkeleton.Head.Happy, false);
            cat.AddAnimation(CatSkeleton.Head.Idle1);
        }
        if (sunrayHolderTf)
        {
            sunrayHolderTf.localScale = Vector3.zero;
            sunrayHolderTf.TweenScale(1f, RaysSeconds).SetEase(Ease.Linear);
        }
        // Without a GameManager the visit counts as free, so the smaller reward is paid.
        diamondReward = RewardFor(GameManager.InstanceExisted() && GameManager.Instance.OpenMinigameByAds);
        if (diamondReward_tmp) diamondReward_tmp.text = "+" + diamondReward;
        data.minigame_sort_levelIndex += 1;
        DataManager.Instance.ChangeDiamond(diamondReward, RewardPlace);
        DataManager.Instance.MarkDirty();
    }

    protected override void Update()
    {
        if (sunrayHolderTf) sunrayHolderTf.Rotate(-PopupWin.RaysTurnSpeed * Time.deltaTime);
    }

    private IEnumerator Meow()
    {
        yield return new WaitForSeconds(FirstMeow);
        // Has no end of its own; the meows fall at about 3.4, 6.07 and 8.73 seconds after opening,
        // and so on.
        while (true)
        {
            if (AudioManager.InstanceExisted()) AudioManager.Instance.PlaySFX(Sound.CatMeow);
            yield return new WaitForSeconds(MeowEvery);
        }
    }

    public void ButtonBackToHome()
    {
        ButtonFeedback.Press(Sound.ClickForward, "back_to_home", "minigame", "sort");
        BackHome();
    }

    public void BackHome()
    {
        if (meowRoutine is not null) StopCoroutine(meowRoutine);
        meowRoutine = null;
        if (GameManager.InstanceExisted()) GameManager.Instance.ChangeScene(Scene.Home);
    }
}
