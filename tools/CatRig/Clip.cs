using Engine;

namespace CatRig;

/// <summary>What a bone key moves: offsets added to the setup pose, or factors of its scale.</summary>
public enum Ch { X, Y, Rot, SX, SY }

/// <summary>One animated value of a bone: keys in time, eased in and out between them.</summary>
public sealed class Channel
{
    private readonly SortedList<float, float> keys = new();

    public IEnumerable<float> Times => keys.Keys;

    public void Set(float time, float value) => keys[MathF.Round(time, 3)] = value;

    /// <summary>The value at a time: held before the first key and after the last, smooth between.</summary>
    public float Eval(float time)
    {
        IList<float> t = keys.Keys, v = keys.Values;
        if (time <= t[0]) return v[0];
        if (time >= t[^1]) return v[^1];
        int i = 0;
        while (t[i + 1] < time) i++;
        float u = (time - t[i]) / (t[i + 1] - t[i]);
        return v[i] + (v[i + 1] - v[i]) * (1f - MathF.Cos(MathF.PI * u)) / 2f;
    }
}

/// <summary>
/// One animation being authored: channels of bones (x, y, rotation, scale), attachments shown by slots, and
/// events. Every clip starts from the cat's plain face and empty hands, so a clip never inherits what the one
/// before it showed.
/// </summary>
public sealed class Clip
{
    private readonly Dictionary<string, Dictionary<Ch, Channel>> bones = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SortedList<float, (string attachment, float alpha)>> slots = new(StringComparer.Ordinal);

    public Clip(string name, float duration)
    {
        Name = name;
        Duration = duration;
        foreach ((string slot, string attachment) in CatParts.PlainState) Show(slot, 0f, attachment);
    }

    public string Name { get; }
    public float Duration { get; }

    /// <summary>The (slot, attachment) pairs this clip shows, so the rig can hold every one of them.</summary>
    public IEnumerable<(string slot, string attachment)> Shown =>
        slots.SelectMany(s => s.Value.Values.Where(k => k.attachment.Length > 0).Select(k => (s.Key, k.attachment)));

    /// <summary>Keys a channel at pairs of (time, value).</summary>
    public Clip Keys(string bone, Ch ch, params float[] timeValue)
    {
        if (timeValue.Length % 2 != 0) throw new ArgumentException($"{Name}: {bone} {ch} needs (time, value) pairs");
        Channel channel = ChannelOf(bone, ch);
        for (int i = 0; i < timeValue.Length; i += 2) channel.Set(timeValue[i], timeValue[i + 1]);
        return this;
    }

    /// <summary>Swings a channel between <paramref name="a"/> and <paramref name="b"/>, starting at a, every half period from
    /// <paramref name="from"/> up to <paramref name="to"/> (the clip's end when negative).</summary>
    public Clip Wave(string bone, Ch ch, float a, float b, float period, float from = 0f, float to = -1f)
    {
        if (to < 0) to = Duration;
        Channel channel = ChannelOf(bone, ch);
        int k = 0;
        for (float t = from; t <= to + 1e-4f; t = from + ++k * period / 2f) channel.Set(t, k % 2 == 0 ? a : b);
        return this;
    }

    /// <summary>Shows <paramref name="attachment"/> (empty hides the slot) from <paramref name="time"/> on.</summary>
    public Clip Show(string slot, float time, string attachment, float alpha = 1f)
    {
        if (!slots.TryGetValue(slot, out var keys)) slots[slot] = keys = new SortedList<float, (string, float)>();
        keys[MathF.Round(time, 3)] = (attachment, alpha);
        return this;
    }

    /// <summary>The clip as the engine's record; each bone gets one key at every time any of its channels has one.</summary>
    public SkeletonAnimationData Build()
    {
        var data = new SkeletonAnimationData { name = Name, duration = Duration };
        foreach ((string bone, Dictionary<Ch, Channel> channels) in bones.OrderBy(b => b.Key, StringComparer.Ordinal))
        {
            var times = new SortedSet<float>(channels.Values.SelectMany(c => c.Times)) { 0f, MathF.Round(Duration, 3) };
            var timeline = new SkeletonBoneTimeline { bone = bone };
            foreach (float t in times.Where(t => t <= Duration + 1e-4f))
            {
                timeline.keys.Add(new SkeletonBoneKey
                {
                    time = t,
                    x = Value(channels, Ch.X, t, 0f),
                    y = Value(channels, Ch.Y, t, 0f),
                    rotation = Value(channels, Ch.Rot, t, 0f),
                    scaleX = Value(channels, Ch.SX, t, 1f, 3),
                    scaleY = Value(channels, Ch.SY, t, 1f, 3),
                });
            }
            data.bones.Add(timeline);
        }
        foreach ((string slot, var keys) in slots.OrderBy(s => s.Key, StringComparer.Ordinal))
        {
            var timeline = new SkeletonSlotTimeline { slot = slot };
            foreach ((float t, (string attachment, float alpha)) in keys)
                timeline.keys.Add(new SkeletonSlotKey { time = t, attachment = attachment, alpha = alpha });
            data.slots.Add(timeline);
        }
        return data;
    }

    private Channel ChannelOf(string bone, Ch ch)
    {
        if (!bones.TryGetValue(bone, out var channels)) bones[bone] = channels = new Dictionary<Ch, Channel>();
        if (!channels.TryGetValue(ch, out Channel channel)) channels[ch] = channel = new Channel();
        return channel;
    }

    private static float Value(Dictionary<Ch, Channel> channels, Ch ch, float t, float rest, int digits = 2) =>
        channels.TryGetValue(ch, out Channel c) ? MathF.Round(c.Eval(t), digits) : rest;
}
