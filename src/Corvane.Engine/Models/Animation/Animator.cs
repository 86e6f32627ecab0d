namespace Corvane.Engine;

/// <summary>
/// Plays clips on the named bones under its object. It begins with its first clip, also after it was switched off.
/// </summary>
/// <remarks>Time runs every frame, but the bones move only when the model is drawn or <see cref="ApplyPose"/> is called.</remarks>
public sealed class Animator(params Clip[] clips) : Component
{
    private const float HandOverSeconds = 0.25f;
    private const float SettleSeconds = 0.5f;

    private (SceneObject Bone, Vector3 Place)[]? _bones;
    private BonePose[] _fadeFrom = [];
    private float _time;
    private float _fadeLength;
    private float _fadeLeft;
    private bool _held;
    private bool _settling;

    /// <summary>Playback has passed the <see cref="ClipEvent"/> of this name.</summary>
    public event Action<string>? EventReached;

    public Clip Current { get; private set; } = clips[0];

    /// <summary>1 for the clips' own pace, 0 to stand still.</summary>
    public float Speed { get; set => SetAndRedraw(ref field, Math.Max(0, value)); } = 1;

    /// <summary>How far the current clip has come: 1 at its end, and on from there while it loops.</summary>
    public float NormalizedTime => Current.Length > 0 ? _time / Current.Length : 1;

    /// <summary>
    /// Whether a looping clip is an <see cref="Ambient"/> one: once the member is away it blends into the loop's first pose and
    /// holds it, and it plays on from there when they come back.
    /// </summary>
    public bool RestsWhenIdle { get; set; }

    public bool IsMoving => IsRunning && Speed > 0 && !_held && (Current.Loops || _time < Current.Length || _fadeLeft > 0);

    private (SceneObject Bone, Vector3 Place)[] Bones => _bones ??= FindBones();

    public bool Has(string clip) => Array.Exists(clips, candidate => candidate.Name == clip);

    /// <summary>Jumps to a share of a clip. Events before that moment are not raised.</summary>
    public void Play(string clip, float normalizedTime = 0)
    {
        Current = Array.Find(clips, candidate => candidate.Name == clip)
            ?? throw new ArgumentException($"'{Object}' has no clip '{clip}'.", nameof(clip));
        (_time, _fadeLeft, _held, _settling) = (normalizedTime * Current.Length, 0, false, false);
        Redraw();
    }

    /// <summary>Starts a clip and blends into it from the present pose, over a share of the new clip's length.</summary>
    public void CrossFade(string clip, float normalizedDuration)
    {
        FadeTo(clip);
        _fadeLength = _fadeLeft = normalizedDuration * Current.Length;
    }

    /// <summary>Puts the bones where the present moment has them.</summary>
    public void ApplyPose()
    {
        var bones = Bones;
        for (var i = 0; i < bones.Length; i++)
        {
            var pose = Sample(i);
            bones[i].Bone.PlaceQuietly(bones[i].Place + pose.Offset, pose.Rotation, pose.Scale);
        }
    }

    protected override void OnDisable() => (Current, _time, _fadeLeft, _held, _settling) = (clips[0], 0, 0, false, false);

    protected override void OnUpdate()
    {
        var resting = RestsWhenIdle && Ambient.IsResting && Current is { Loops: true, Length: > 0 };
        if (_held && !resting)
        {
            _held = false;
            Redraw();
        }

        if (!IsMoving)
        {
            return;
        }

        if (resting && (_settling || _fadeLeft <= 0))
        {
            Settle();
            return;
        }

        _settling = false;
        var (clip, before, step) = (Current, _time, Time.Delta * Speed);
        _time = clip.Loops ? before + step : Math.Min(before + step, clip.Length);
        _fadeLeft = Math.Max(0, _fadeLeft - step);
        RaiseEvents(clip, before, before + step);
        if (ReferenceEquals(Current, clip) && clip is { Loops: false, Next: { } next } && _time >= clip.Length)
        {
            FadeTo(next);
            _fadeLength = _fadeLeft = HandOverSeconds;
        }
    }

    /// <summary>Blends from the present pose into the loop's first one, which it then holds.</summary>
    private void Settle()
    {
        if (!_settling)
        {
            FadeTo(Current.Name);
            (_fadeLength, _fadeLeft, _settling) = (SettleSeconds, SettleSeconds, true);
        }

        _fadeLeft = Math.Max(0, _fadeLeft - (Time.Delta * Speed));
        (_held, _settling) = _fadeLeft <= 0 ? (true, false) : (false, true);
    }

    private void FadeTo(string clip)
    {
        BonePose[] present = [.. Enumerable.Range(0, Bones.Length).Select(Sample)];
        Play(clip);
        _fadeFrom = present;
    }

    private BonePose Sample(int bone)
    {
        var pose = Current.Sample(Bones[bone].Bone.Name, _time);
        return _fadeLeft > 0 ? BonePose.Mix(pose, _fadeFrom[bone], _fadeLeft / _fadeLength) : pose;
    }

    private void RaiseEvents(Clip clip, float from, float to)
    {
        foreach (var (time, name) in clip.Events)
        {
            var passed = clip.Loops
                ? MathF.Ceiling((to - time) / clip.Length) > MathF.Ceiling((from - time) / clip.Length)
                : from <= time && (time < to || to >= clip.Length) && from < clip.Length;
            if (passed)
            {
                Guard.Invoke(EventReached, name);
            }
        }
    }

    private (SceneObject, Vector3)[] FindBones()
    {
        var names = clips.SelectMany(clip => clip.Keys).SelectMany(key => key.Pose.Bones).ToHashSet();
        return [.. Object.Subtree().Where(bone => names.Contains(bone.Name)).Select(bone => (bone, bone.LocalPosition))];
    }
}
