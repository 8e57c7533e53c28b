using System.Collections;
using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

// The complaint bubble: a random grumble every 90 s, shown for 2.5 s.
public sealed partial class TenantBehaviour
{
    private const int PlainBubble = 0, ShoutBubble = 1, BubbleText = 2;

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

    private IEnumerator UpdateTimerRoutine()
    {
        while (isRunning)
        {
            eventTime -= 2f * Time.DeltaTime;
            if (eventTime <= 0)
            {
                Rand0mEventTxt();
                isRunning = false;
            }
            yield return null;
        }
    }

    public void StartTimer()
    {
        if (isRunning) return;
        isRunning = true;
        StartRoutine(UpdateTimerRoutine());
    }

    public void StopTimer()
    {
        if (isRunning) isRunning = false;
    }

    public void ResetTimer() => Rand0mEventTxt();
}
