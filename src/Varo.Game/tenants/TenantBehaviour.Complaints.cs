/*
 * Keeps a tenant's countdown and complaint bubble restarting each other. StartTimer runs a pooled
 * ComplaintTimer that drains eventTime; at zero it calls Rand0mEventTxt, whose delayed
 * WaitEventTime hides the bubble, refills eventTime and calls StartTimer again. The shared
 * isRunning flag blocks a second start and tells the timer when to end.
 */
using System.Collections;
using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

// The complaint bubble: a random grumble every 90 s, shown for 2.5 s.
public sealed partial class TenantBehaviour
{
    private const int PlainBubble = 0, ShoutBubble = 1, BubbleText = 2;

    private readonly RoutinePool<ComplaintTimer> _timers = new();

    public void Rand0mEventTxt()
    {
        int k = Scene.Random.Range(0, TenantComplaints.Texts.Length);
        var bubble = ChildLookup.Child(Transform, BubbleChild);
        ChildLookup.SetActive(bubble, true);
        ChildLookup.SetActive(ChildLookup.Child(bubble, PlainBubble), false);
        ChildLookup.SetActive(ChildLookup.Child(bubble, ShoutBubble), true);
        if (ChildLookup.Child(bubble, BubbleText)?.GameObject.GetComponent<Label>() is { } text)
            text.Text = TenantComplaints.Texts[k];
        Invoke(nameof(WaitEventTime), BubbleSeconds);
    }

    public void WaitEventTime()
    {
        ChildLookup.SetActive(ChildLookup.Child(Transform, BubbleChild), false);
        eventTime = ComplaintCountdown;
        StartTimer();
    }

    private IEnumerator UpdateTimerRoutine() => _timers.Take().Arm(this);

    // The complaint countdown starts again after every bubble: its bodies serve again.
    private sealed class ComplaintTimer : RoutineBody
    {
        private TenantBehaviour _tenant = null!;

        public ComplaintTimer Arm(TenantBehaviour tenant)
        {
            _tenant = tenant;
            return this;
        }

        public override bool MoveNext()
        {
            var t = _tenant;
            if (!t.isRunning) return false;
            // Drains at twice the frame time, so 180 lasts 90 s.
            t.eventTime -= 2f * t.Time.DeltaTime;
            if (t.eventTime <= 0)
            {
                t.Rand0mEventTxt();
                // Must be false before the bubble closes, or StartTimer would return without
                // starting the next countdown.
                t.isRunning = false;
            }
            return true;
        }
    }

    public void StartTimer()
    {
        if (isRunning) return;
        isRunning = true;
        StartRoutine(UpdateTimerRoutine());
    }

    /// <summary>
    /// The routine ends at its next step; eventTime keeps its remainder, so StartTimer resumes from
    /// there.
    /// </summary>
    public void StopTimer()
    {
        if (isRunning) isRunning = false;
    }

    /// <summary>
    /// Shows a bubble now; eventTime returns to 180 only when it closes.
    /// </summary>
    public void ResetTimer() => Rand0mEventTxt();
}
