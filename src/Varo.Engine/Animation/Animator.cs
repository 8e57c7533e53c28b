using System.Numerics;

namespace Varo.Engine.Animation;

/// <summary>
/// Plays a <see cref="Controller"/> on its object's transform on scaled time. The pose is laid over the rest
/// pose taken when the controller starts (on enable, on Play, or when swapped), and the rest pose comes
/// back when the animator is switched off, stopped or given another controller. Game code may still move
/// the object meanwhile: a move adds to the rest pose (a walking tenant keeps walking), a turn or scale that
/// game code sets replaces it (a tenant turning to face its way).
/// </summary>
public sealed class Animator : Component
{
    private AnimationController? _controller;
    private float _time;
    private bool _posing; // a rest pose is held and a pose may be on the transform
    private Vector3 _restPosition, _restEuler, _restScale;
    private Vector3 _wrotePosition, _wroteEuler, _wroteScale;

    public AnimatorParameters Parameters { get; } = new();

    /// <summary>Setting the one already playing changes nothing, so game code may assign it every frame.</summary>
    public AnimationController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(value, _controller)) return;
            EndPose();
            _controller = value;
            _time = 0;
            if (IsSwitchedOn && IsPlaying) BeginPose();
        }
    }

    /// <summary>Multiplies the pace of time; negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    public bool IsPlaying { get; private set; } = true;

    /// <summary>Laps played of the current controller (1.5 = one and a half); 0 without one.</summary>
    public float NormalizedTime
    {
        get => _controller == null ? 0 : _time / _controller.Length;
        set => _time = _controller == null ? 0 : value * _controller.Length;
    }

    public void SetBool(string name, bool value) => Parameters.SetBool(name, value);
    public bool GetBool(string name) => Parameters.GetBool(name);
    public void SetTrigger(string name) => Parameters.SetTrigger(name);
    public void ResetTrigger(string name) => Parameters.ResetTrigger(name);

    /// <summary>Plays the controller from its start.</summary>
    public void Play()
    {
        IsPlaying = true;
        _time = 0;
        if (IsSwitchedOn) BeginPose();
    }

    /// <summary>Stops and puts the object back in its rest pose.</summary>
    public void Stop()
    {
        IsPlaying = false;
        EndPose();
    }

    protected internal override void OnEnable()
    {
        if (!IsPlaying) return;
        _time = 0;
        BeginPose();
    }

    protected internal override void OnDisable() => EndPose();

    protected internal override void Update()
    {
        if (!_posing || _controller == null) return;
        _time += Time.DeltaTime * Speed;
        float length = _controller.Length;
        if (!_controller.Loop) _time = Math.Clamp(_time, 0, length);
        float lapTime = _controller.Loop ? (_time % length + length) % length : _time;

        var pose = _controller.Sample(lapTime, Parameters);
        TakeInOutsideChanges();
        Write(_restPosition + new Vector3(pose.Offset, 0),
            _restEuler + new Vector3(0, 0, pose.RotationZ),
            _restScale * new Vector3(pose.Scale, 1));
    }

    private void BeginPose()
    {
        if (_posing || _controller == null) return;
        _restPosition = _wrotePosition = Transform.LocalPosition;
        _restEuler = _wroteEuler = Transform.LocalEulerAngles;
        _restScale = _wroteScale = Transform.LocalScale;
        _posing = true;
    }

    private void EndPose()
    {
        if (!_posing) return;
        TakeInOutsideChanges();
        Write(_restPosition, _restEuler, _restScale);
        _posing = false;
    }

    // Whatever differs from what this animator wrote last was set by someone else since.
    private void TakeInOutsideChanges()
    {
        var t = Transform;
        _restPosition += t.LocalPosition - _wrotePosition;
        if (t.LocalEulerAngles != _wroteEuler) _restEuler = t.LocalEulerAngles;
        if (t.LocalScale != _wroteScale) _restScale = t.LocalScale;
    }

    private void Write(Vector3 position, Vector3 euler, Vector3 scale)
    {
        var t = Transform;
        t.LocalPosition = position;
        t.LocalEulerAngles = euler;
        t.LocalScale = scale;
        // Read back rather than keep what was asked: a transform may store its values its own way.
        _wrotePosition = t.LocalPosition;
        _wroteEuler = t.LocalEulerAngles;
        _wroteScale = t.LocalScale;
    }
}
