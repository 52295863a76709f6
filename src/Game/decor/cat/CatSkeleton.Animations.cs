using System.Collections;
using Engine;

public sealed partial class CatSkeleton
{
    /// <summary>How long the random idle shows each whole-body idle.</summary>
    public const float Idle1Seconds = 3f, Idle2Seconds = 3f, Idle3Seconds = 2.733f;
    public const int Track = 0;

    private Coroutine randomIdleRoutine;
    private Coroutine livingRoomSoundRoutine;

    public TrackEntry SetAnimation(Full type) => SetAnimation(type, true);

    public TrackEntry SetAnimation(Full type, bool loop)
    {
        StopRoutines();
        return Play(catData?.full, (int)type, loop);
    }

    /// <summary>Idle 1 for 3 s, then idle 2 for 3 s or idle 3 for 2.733 s (even odds), over and over until another animation is set.</summary>
    public void SetRandomFullIdleAnimation()
    {
        StopRoutines();
        randomIdleRoutine = StartCoroutine(RandomIdleRoutine());
    }

    public TrackEntry SetAnimation(Head type) => SetAnimation(type, true);

    public TrackEntry SetAnimation(Head type, bool loop)
    {
        StopRoutines();
        return Play(catData?.head, (int)type, loop);
    }

    /// <summary>Queues a looping face animation after the current one, without stopping anything.</summary>
    public TrackEntry AddAnimation(Head type)
    {
        string animation = NameAt(catData?.head, (int)type);
        return animation is null || state is null ? null : state.AddAnimation(Track, animation, true, 0f);
    }

    /// <summary>Face idle 1 or 2, even odds.</summary>
    public TrackEntry SetRandomHeadIdleAnimation() => SetAnimation(RandomHeadIdle());

    public TrackEntry AddRandomHeadIdleAnimation() => AddAnimation(RandomHeadIdle());

    public TrackEntry SetAnimation(LivingRoom type) => SetAnimation(type, true);

    /// <summary>Sets a living-room animation; its sound plays at once and again after every play-through until another animation is set.</summary>
    public TrackEntry SetAnimation(LivingRoom type, bool loop)
    {
        StopRoutines();
        TrackEntry entry = Play(catData?.livingRoom, (int)type, loop);
        if (entry is not null) livingRoomSoundRoutine = StartCoroutine(LivingRoomSoundRoutine((LivingRoomSound)(int)type, entry.Animation.Duration));
        return entry;
    }

    public TrackEntry SetAnimation(Bathroom type) => SetAnimation(type, true);

    public TrackEntry SetAnimation(Bathroom type, bool loop)
    {
        StopRoutines();
        return Play(catData?.bathroom, (int)type, loop);
    }

    public TrackEntry SetAnimation(Kitchen type) => SetAnimation(type, true);

    public TrackEntry SetAnimation(Kitchen type, bool loop)
    {
        StopRoutines();
        return Play(catData?.kitchen, (int)type, loop);
    }

    public TrackEntry SetAnimation(Bedroom type) => SetAnimation(type, true);

    public TrackEntry SetAnimation(Bedroom type, bool loop)
    {
        StopRoutines();
        return Play(catData?.bedroom, (int)type, loop);
    }

    public TrackEntry SetAnimation(WorkRoom type) => SetAnimation(type, true);

    public TrackEntry SetAnimation(WorkRoom type, bool loop)
    {
        StopRoutines();
        return Play(catData?.workRoom, (int)type, loop);
    }

    /// <summary>The name the current animation plays under, or null.</summary>
    public string CurrentAnimationName => state?.GetCurrent(Track)?.Animation.name;

    /// <summary>Seconds of the cat's animation called <paramref name="animationName"/>; 0 when the rig has none.</summary>
    public float DurationOf(string animationName) => skeleton?.Data.FindAnimation(animationName)?.Duration ?? 0f;

    private static Head RandomHeadIdle() => Rng.Range(0, 2) == 0 ? Head.Idle1 : Head.Idle2;

    private void StopRoutines()
    {
        if (randomIdleRoutine is not null) StopCoroutine(randomIdleRoutine);
        if (livingRoomSoundRoutine is not null) StopCoroutine(livingRoomSoundRoutine);
        randomIdleRoutine = null;
        livingRoomSoundRoutine = null;
    }

    /// <summary>Plays the name at <paramref name="index"/> of a name group on the track, replacing what plays.</summary>
    private TrackEntry Play(string[] names, int index, bool loop)
    {
        string animation = NameAt(names, index);
        return animation is null || state is null ? null : state.SetAnimation(Track, animation, loop);
    }

    private string NameAt(string[] names, int index)
    {
        if (catData is null)
        {
            Debug.LogError("CatSkeleton: no cat chosen yet");
            return null;
        }
        if (names is null || index < 0 || index >= names.Length)
        {
            Debug.LogError($"CatSkeleton: cat has no animation {index} in that group");
            return null;
        }
        return names[index];
    }

    private IEnumerator RandomIdleRoutine()
    {
        while (true)
        {
            Play(catData?.full, (int)Full.Idle1, true);
            yield return new WaitForSeconds(Idle1Seconds);
            if (Rng.Range(0, 2) == 0)
            {
                Play(catData?.full, (int)Full.Idle2, true);
                yield return new WaitForSeconds(Idle2Seconds);
            }
            else
            {
                Play(catData?.full, (int)Full.Idle3, true);
                yield return new WaitForSeconds(Idle3Seconds);
            }
        }
    }

    private static IEnumerator LivingRoomSoundRoutine(LivingRoomSound sound, float seconds)
    {
        while (true)
        {
            if (AudioManager.InstanceExisted()) AudioManager.Instance.PlaySFX(sound);
            // A rig without a length for the animation repeats the sound once a frame rather than locking up.
            yield return seconds > 0f ? new WaitForSeconds(seconds) : null;
        }
    }
}
