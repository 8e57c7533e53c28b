using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>Makes a label's characters ride a sine wave. Each frame sets the offsets afresh rather than adding
/// to the last frame's, so the text waves in place instead of drifting off.</summary>
public sealed class TMPJump : Component
{
    private const float CharPhaseStep = 0.2f;

    public float waveFrequency = 1;
    public float waveAmplitude = 1;
    public Label? label;

    protected override void Start() => label = GetComponent<Label>();

    protected override void Update()
    {
        if (label == null) return;
        int count = label.Text.Length;
        var offsets = label.CharOffsets;
        if (offsets == null || offsets.Length != count) label.CharOffsets = offsets = new Vector2[count];
        float time = (float)Time.Time;
        for (int i = 0; i < count; i++)
            offsets[i] = new Vector2(0, waveAmplitude * MathF.Sin(time * waveFrequency + CharPhaseStep * i));
    }
}
