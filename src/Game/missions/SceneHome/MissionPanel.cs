using System.Collections;
using Engine;

namespace Mission.SceneHome
{
    /// <summary>
    /// What the normal and the gold mission panels share: the tile picture, the progress bar and "4/12", the reward
    /// badge, the period's countdown, and the steps of crediting the tiles gathered in a level: the tiles fly in, the
    /// bar fills, a completed mission's badge flies to the centre and the reward popup pays it, then the next mission
    /// comes in. The record changes only at the ends of these steps, so a quit part-way replays them on the next start.
    /// </summary>
    public abstract class MissionPanel : Behaviour
    {
        public const float CreditingDelay = 0.1f;
        public const float CountSeconds = 1f;
        public const float BadgeSeconds = 0.5f;
        public const float PauseSeconds = 0.5f;
        public const float ScaleSeconds = 0.25f;
        /// <summary>Fewest tiles a crediting flight shows.</summary>
        public const int MinFlyingTiles = 2;
        /// <summary>How much the tile picture swells as each flying tile lands.</summary>
        public const float LandingBounce = 0.18f;

        public RectTransform rewardTransform;
        public Transform rewardOriginalPoint, centerPointTransform;
        public Image fillImage, missionItemImage;
        public Label countDownTmp, progressTmp, rewardAmountTmp;
        /// <summary>What shows and hides with the amount (its label and the pill behind it); the label alone when not set.</summary>
        public GameObject rewardAmountObject;
        public UIParticleEmitter missionPi;
        /// <summary>Reward icons in the order <see cref="MissionController.GetRewardObjectIndex"/> counts them; the last stands for several rewards.</summary>
        public GameObject[] rewardIconObjects = [];
        public Transform missionItemTransform, progressTmpTransform;
        public MissionData currentMission;
        public GameData gameData;

        protected readonly BlockerHolds blocker = new();
        private Action onFirstTile, onLastTile;
        private int build;
        private int shownSeconds = int.MinValue;
        private bool listening;
        private bool counting;

        public bool IsAnimationCompleted { get; protected set; }

        protected static DataManager Data => DataManager.Instance;

        /// <summary>The current mission of this panel's kind; none once the set is completed.</summary>
        protected abstract MissionData CurrentMissionData();
        protected abstract MissionDataSet CurrentSet();
        protected abstract int MissionIndex { get; }
        protected abstract int Collecting { get; }
        protected abstract int Collected { get; }
        /// <summary>Flies the pending tiles in and runs the progress; the blocker is raised when it is called.</summary>
        protected abstract void FlyTiles();
        /// <summary>The record steps on to the next mission as the reward popup starts closing.</summary>
        protected abstract void AdvanceRecord();
        /// <summary>What follows once the reward popup is gone.</summary>
        protected abstract void AfterRewardPopup();

        protected override void Awake()
        {
            if (missionPi && !listening)
            {
                listening = true;
                missionPi.onParticleArrived.AddListener(TileLanded);
                missionPi.onFirstParticleArrived.AddListener(() => onFirstTile?.Invoke());
                missionPi.onLastParticleArrived.AddListener(() => onLastTile?.Invoke());
            }
        }

        protected override void OnDisable() => Stop();

        protected override void Update() => MissionTexts.ShowPeriodLeft(countDownTmp, ref shownSeconds);

        /// <summary>Shows the current mission and starts crediting its pending tiles.</summary>
        public void Initialize()
        {
            Stop();
            gameData = Data.gameData;
            IsAnimationCompleted = false;
            currentMission = CurrentMissionData();
            if (currentMission is null)
            {
                ShowSetCompleted();
                IsAnimationCompleted = true;
                return;
            }
            ShowMissionPicture(MissionIndex);
            ShowProgress(Collected, currentMission.missionAmount);
            ShowReward(currentMission);
            if (Collecting > 0) StartCoroutine(Credit(build));
            else IsAnimationCompleted = true;
        }

        /// <summary>Ends whatever runs: tweens, waits, the flight and the blocker it holds; the pieces go back to rest.</summary>
        public void Stop()
        {
            build++;
            StopAllCoroutines();
            Tween.Kill(this);
            if (rewardTransform) Tween.Kill(rewardTransform);
            if (missionItemTransform) Tween.Kill(missionItemTransform);
            if (progressTmpTransform) Tween.Kill(progressTmpTransform);
            if (missionPi) missionPi.Stop();
            onFirstTile = onLastTile = null;
            counting = false;
            blocker.ReleaseAll();
            if (rewardTransform && rewardOriginalPoint) rewardTransform.position = rewardOriginalPoint.position;
            if (missionItemTransform) missionItemTransform.localScale = Vector3.one;
            if (progressTmpTransform) progressTmpTransform.localScale = Vector3.one;
        }

        /// <summary>The picture of the tile to collect for mission <paramref name="missionIndex"/>.</summary>
        protected virtual void ShowMissionPicture(int missionIndex)
        {
            if (missionItemImage) missionItemImage.gameObject.SetActive(true);
        }

        private IEnumerator Credit(int serial)
        {
            blocker.Raise();
            yield return new WaitForSeconds(CreditingDelay);
            blocker.Release();
            yield return new WaitUntil(() => !PopupShowing && !SceneCoverShowing);
            if (serial != build) yield break;
            blocker.Raise();
            FlyTiles();
        }

        private static bool PopupShowing => UIManager.InstanceExisted() && UIManager.Instance.HaveActivePopup();

        /// <summary>The fade of a scene change still covers the screen.</summary>
        private static bool SceneCoverShowing =>
            GameManager.InstanceExisted() && GameManager.Instance.transitionObj is { } cover && cover.ActiveSelf;

        /// <summary>Plays one tile picture per pending tile (at least <see cref="MinFlyingTiles"/>) into the tile picture.</summary>
        protected void PlayTiles(int pending, Action onFirst, Action onLast)
        {
            int serial = build;
            onFirstTile = () => { if (serial == build) { onFirstTile = null; onFirst?.Invoke(); } };
            onLastTile = () => { if (serial == build) { onLastTile = null; onLast?.Invoke(); } };
            if (!missionPi)
            {
                onFirstTile();
                onLastTile?.Invoke();
                return;
            }
            missionPi.rate = Math.Max(MinFlyingTiles, pending);
            missionPi.duration = 1f;
            missionPi.SetTarget(missionItemTransform);
            missionPi.Play();
        }

        private void TileLanded()
        {
            if (!missionItemTransform) return;
            Tween.Kill(missionItemTransform, true);
            missionItemTransform.localScale = Vector3.one;
            missionItemTransform.TweenPunchScale(new Vector3(LandingBounce, LandingBounce, 0f), 0.25f, 4, 0.5f);
            if (AudioManager.InstanceExisted()) AudioManager.Instance.PlaySFX(Sound.MatchThree);
        }

        /// <summary>Counts "from/A" up to "to/A" and moves the bar with it over a second.</summary>
        protected void RunProgress(int from, int to, bool linear, bool completes, Action onFilled)
        {
            int amount = currentMission.missionAmount;
            bool lastOfSet = completes && IsLastMission;
            counting = true;
            Tween count = Tween.To(from, to, CountSeconds, v => MissionTexts.ShowText(progressTmp, MissionTexts.Progress(v, amount))).SetTarget(this);
            count.OnComplete(() =>
            {
                counting = false;
                if (lastOfSet) ShowCompletedText();
            });
            if (fillImage) fillImage.fillAmount = Fraction(from, amount);
            Tween fill = Tween.To(() => fillImage ? fillImage.fillAmount : 0f, f => { if (fillImage) fillImage.fillAmount = f; }, Fraction(to, amount), CountSeconds).SetTarget(this);
            fill.OnComplete(() => onFilled?.Invoke());
            if (linear)
            {
                count.SetEase(Ease.Linear);
                fill.SetEase(Ease.Linear);
            }
        }

        /// <summary>Marks the animation finished once the count on the bar has reached its end.</summary>
        protected IEnumerator FinishWhenCounted()
        {
            while (counting) yield return null;
            IsAnimationCompleted = true;
        }

        protected bool IsLastMission => CurrentSet() is { } set && MissionIndex == set.missions.Length - 1;

        protected static float Fraction(int collected, int amount) => amount > 0 ? Mathf.Clamp01(collected / (float)amount) : 1f;

        /// <summary>A mission is done: reports it, flies the badge to the centre and opens the reward popup.</summary>
        protected void CompleteMission()
        {
            MissionServices.Current.MissionComplete(MissionIndex);
            blocker.Raise();
            int serial = build;
            Action open = () =>
            {
                if (serial != build) return;
                blocker.Release();
                OpenRewardPopup(serial);
            };
            if (rewardTransform && centerPointTransform)
                rewardTransform.TweenMove(centerPointTransform.position, BadgeSeconds).SetEase(Ease.Linear).OnComplete(open);
            else open();
        }

        private void OpenRewardPopup(int serial)
        {
            PopupMissionReward popup = UIManager.InstanceExisted() ? UIManager.Instance.OpenPopupMissionReward() : null;
            if (!popup)
            {
                IsAnimationCompleted = true;
                return;
            }
            popup.OnClosingPopup = () => { if (serial == build) RewardPopupClosing(); };
            popup.OnPopupClosed = () => { if (serial == build) AfterRewardPopup(); };
        }

        private void RewardPopupClosing()
        {
            AdvanceRecord();
            Data.MarkDirty();
            currentMission = CurrentMissionData();
            if (currentMission is not null) ShowReward(currentMission);
            else
            {
                if (rewardTransform) rewardTransform.gameObject.SetActive(false);
                if (rewardTransform && rewardOriginalPoint) rewardTransform.position = rewardOriginalPoint.position;
            }
        }

        /// <summary>The next mission comes in (or the picture goes when the set is done); the blocker is held throughout.</summary>
        protected IEnumerator NewMission()
        {
            blocker.Raise();
            if (currentMission is not null)
            {
                yield return BadgeBack();
                int amount = currentMission.missionAmount;
                if (progressTmpTransform)
                    progressTmpTransform.TweenScale(0f, ScaleSeconds).SetEase(Ease.Linear).OnComplete(() =>
                    {
                        MissionTexts.ShowText(progressTmp, MissionTexts.Progress(0, amount));
                        progressTmpTransform.TweenScale(1f, ScaleSeconds).SetEase(Ease.Linear);
                    });
                else MissionTexts.ShowText(progressTmp, MissionTexts.Progress(0, amount));
                if (fillImage)
                {
                    fillImage.fillAmount = 1f;
                    Tween.To(() => fillImage.fillAmount, f => fillImage.fillAmount = f, 0f, 2 * ScaleSeconds).SetEase(Ease.Linear).SetTarget(this);
                }
                yield return new WaitForSeconds(PauseSeconds);
                yield return ChangePicture();
            }
            else yield return PictureOut();
            blocker.Release();
            IsAnimationCompleted = true;
        }

        protected IEnumerator BadgeBack()
        {
            if (rewardTransform && rewardOriginalPoint)
                rewardTransform.TweenMove(rewardOriginalPoint.position, BadgeSeconds).SetEase(Ease.Linear);
            yield return new WaitForSeconds(PauseSeconds);
        }

        /// <summary>The tile picture changes to the next mission's (the normal panel's; the gold picture stays).</summary>
        protected virtual IEnumerator ChangePicture()
        {
            yield break;
        }

        /// <summary>The tile picture shrinks away as the set is done.</summary>
        protected virtual IEnumerator PictureOut()
        {
            if (missionItemTransform) missionItemTransform.TweenScale(0f, ScaleSeconds).SetEase(Ease.Linear);
            yield return new WaitForSeconds(ScaleSeconds);
        }

        protected void ShowProgress(int collected, int amount)
        {
            if (fillImage) fillImage.fillAmount = Fraction(collected, amount);
            MissionTexts.ShowText(progressTmp, MissionTexts.Progress(collected, amount));
        }

        /// <summary>The reward badge of <paramref name="mission"/>: one icon with its amount, or the several-rewards icon alone.</summary>
        protected void ShowReward(MissionData mission)
        {
            if (rewardTransform) rewardTransform.gameObject.SetActive(true);
            MissionRewardBadge.Show(mission, rewardIconObjects, rewardAmountObject ? rewardAmountObject : rewardAmountTmp ? rewardAmountTmp.gameObject : null, rewardAmountTmp);
        }

        /// <summary>The set is done: no picture, no badge, a full bar and "COMPLETED".</summary>
        private void ShowSetCompleted()
        {
            if (missionItemImage) missionItemImage.gameObject.SetActive(false);
            if (rewardTransform) rewardTransform.gameObject.SetActive(false);
            if (fillImage) fillImage.fillAmount = 1f;
            ShowCompletedText();
        }

        protected void ShowCompletedText()
        {
            if (progressTmp) progressTmp.SetTerm(MissionTexts.CompletedTerm);
        }
    }
}
