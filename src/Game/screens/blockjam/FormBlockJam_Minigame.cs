/*
 * Runs the block jam's screen around three booster counts, and passes the boosters' actual work to
 * BlockJam_LevelController. A booster tap either opens an ad offer at count 0 or uses the booster
 * and goes through Spend; a watched ad comes back through GetUndo, GetRemove or GetSuffle. The
 * badges are derived from each count and its button's interactable flag, so a change to either
 * must be followed by ShowBadges. UpdateLevel sets the screen up for a level and opens the buttons
 * again through InitButton.
 */
using Engine;

/// <summary>
/// The block jam's screen: the level label (with a mark on the second level of a pair), the tutorial texts, the
/// home and settings buttons, and the Undo, Remove and Shuffle buttons. A booster is earned by a rewarded ad
/// through its popup and held (one at most) until used; every level start re-enables the buttons.
/// </summary>
public sealed class FormBlockJam_Minigame : FormBase
{
    public GameObject levelPart2_Obj;
    public GameObject levelText_Obj;
    public BlockJamLevelLocalization levelText;
    public GameObject tutorial_Obj, tut_text1_obj, tut_text2_obj;
    public GameObject settingBtn_obj;
    public Button btnUndo, btnRemove, btnSuffle;
    public GameObject undo1_obj, remove1_obj, suffle1_obj;
    public GameObject undo0_obj, remove0_obj, suffle0_obj;
    public ErrorLogUI removeErrorLog, undoErrorLog;
    public int undoCount, removeCount, suffleCount;

    private const string Location = "catjam";

    protected override void Awake()
    {
        // The offer popups find this form through UIManager to grant their booster, and skip the
        // grant if it is not set.
        if (UIManager.InstanceExisted()) UIManager.Instance.formMinigameBlockJam = this;
    }

    protected override void Start()
    {
        // PopupWin.RecordWin raises the saved index, so leaving before the first win brings the
        // tutorial back on the next visit.
        bool first = DataManager.Instance.gameData.minigame_catjam_levelIndex == 0;
        if (tutorial_Obj) tutorial_Obj.SetActive(first);
        if (first)
        {
            tut_text1_obj.SetActive(true);
            tut_text2_obj.SetActive(false);
        }
        FirebaseManager analytics = FirebaseManager.Instance;
        if (analytics is not null)
        {
            if (first) analytics.UserActivity_FirstPlayMinigame(FirebaseManager.BlockJamMinigameName);
            else analytics.UserActivity_PlayMinigame(FirebaseManager.BlockJamMinigameName);
        }
        ShowBadges();
    }

    /// <summary>
    /// The mark follows the argument but the label reads the saved index, so both must agree: 3
    /// shows level 2 without the mark, 4 shows level 2 with it, and 0 hides label, mark and
    /// settings button.
    /// </summary>
    public void UpdateLevel(int level)
    {
        if (levelText_Obj) levelText_Obj.SetActive(level > 0);
        if (levelText) levelText.Refresh();
        if (levelPart2_Obj) levelPart2_Obj.SetActive(level > 0 && level % 2 == 0);
        if (settingBtn_obj) settingBtn_obj.SetActive(level > 0);
        InitButton();
    }

    public void InitButton()
    {
        // Must come before ShowBadges, since Badge hides both marks of a button that is not
        // interactable.
        btnUndo.interactable = btnRemove.interactable = btnSuffle.interactable = true;
        ShowBadges();
    }

    /// <summary>The "1" badge of a booster in hand; the ad mark of one to earn.</summary>
    private void ShowBadges()
    {
        Badge(btnUndo, undo1_obj, undo0_obj, undoCount);
        Badge(btnRemove, remove1_obj, remove0_obj, removeCount);
        Badge(btnSuffle, suffle1_obj, suffle0_obj, suffleCount);
    }

    /// <summary>A spent booster's button shows neither badge until the next level.</summary>
    private static void Badge(Button button, GameObject inHand, GameObject toEarn, int count)
    {
        // A missing button counts as open, so its badges still follow the count.
        bool open = !button || button.interactable;
        if (inHand) inHand.SetActive(open && count > 0);
        if (toEarn) toEarn.SetActive(open && count <= 0);
    }

    public void NextTutorial_1()
    {
        if (!tutorial_Obj || !tutorial_Obj.ActiveSelf) return;
        tut_text1_obj.SetActive(false);
        tut_text2_obj.SetActive(true);
    }

    public void NextTutorial_2()
    {
        if (tut_text1_obj) tut_text1_obj.SetActive(false);
        if (tut_text2_obj) tut_text2_obj.SetActive(false);
        if (tutorial_Obj) tutorial_Obj.SetActive(false);
    }

    public void GetUndo() { undoCount++; ShowBadges(); }
    public void GetRemove() { removeCount++; ShowBadges(); }
    public void GetSuffle() { suffleCount++; ShowBadges(); }

    private static bool InputBlocked => InputHandler.InstanceExisted() && InputHandler.Instance.IsBlock;

    public void ButtonUndo()
    {
        if (InputBlocked) return;
        ButtonFeedback.Press(Sound.ClickForward, "undo_catjam", Location, "booster");
        if (undoCount <= 0)
        {
            UIManager.Instance.OpenPopupUndoOffer();
            return;
        }
        // Checked before spending, so a tap with no move to undo keeps the booster.
        if (BlockJam_LevelController.Instance.HistoryMove.Count == 0)
        {
            if (undoErrorLog) undoErrorLog.Play();
            return;
        }
        BlockJam_LevelController.Instance.UndoMove();
        if (AudioManager.InstanceExisted()) AudioManager.Instance.PlaySFX(Sound.Undo);
        Spend(ref undoCount, btnUndo);
    }

    public void ButtonRemove()
    {
        if (InputBlocked) return;
        ButtonFeedback.Press(Sound.ClickForward, "remove_catjam", Location, "booster");
        if (removeCount <= 0)
        {
            UIManager.Instance.OpenPopupRemoveOffer();
            return;
        }
        // Removal needs three blocks in the queue; with two, the message plays and the booster
        // stays in hand.
        if (BlockJam_LevelController.Instance.blockQueue.BlockList.Count < 3)
        {
            if (removeErrorLog) removeErrorLog.Play();
            return;
        }
        BlockJam_LevelController.Instance.Remove_3_Block();
        Spend(ref removeCount, btnRemove);
    }

    public void ButtonSuffle()
    {
        if (InputBlocked) return;
        ButtonFeedback.Press(Sound.ClickForward, "suffle_catjam", Location, "booster");
        if (suffleCount <= 0)
        {
            UIManager.Instance.OpenPopupShuffleOffer();
            return;
        }
        // Blocks input before the coroutine starts, so further booster taps return early; this
        // method does not lift the block itself.
        if (InputHandler.InstanceExisted()) InputHandler.Instance.SetActiveBlock(true);
        BlockJam_LevelController controller = BlockJam_LevelController.Instance;
        controller.StartCoroutine(controller.SuffleBlock());
        Spend(ref suffleCount, btnSuffle);
    }

    /// <summary>
    /// Takes the count by reference so one method serves all three boosters. The button is disabled
    /// before the badges refresh, which hides both until InitButton runs.
    /// </summary>
    private void Spend(ref int count, Button button)
    {
        count = 0;
        button.interactable = false;
        ShowBadges();
    }

    public void ButtonSetting()
    {
        ButtonFeedback.Press(Sound.ClickForward, "setting_catjam", Location, "setting");
        UIManager.Instance.OpenPopupPauseMinigame();
    }

    public void ButtonHome()
    {
        ButtonFeedback.Press(Sound.ClickForward, "home_catjam", Location, "home");
        UIManager.Instance.OpenPopupBackToHome();
    }
}
