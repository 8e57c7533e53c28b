using System.Collections;
using Varo.Engine;

namespace Varo.Game;

public sealed partial class FacilityPre
{
    /// <summary>The building noise of a running build, played at most every few seconds.</summary>
    private const int BuildSound = 2;

    /// <summary>A build under way when the game stopped went on meanwhile: it resumes with the time it had left less
    /// the time away, or finishes now when that ran out. Only a row that was building resumes: an idle row's saved
    /// time of 0 would otherwise finish a build nobody paid for, and one left over (a damaged save) would shorten the
    /// next build, so it is dropped. Without a readable exit time the build resumes with what it had left rather
    /// than staying stuck.</summary>
    private void ResumeSavedBuild()
    {
        if (SaveKeys.IsComplete[type_Fa].Get(Scene.Store) != 1)
        {
            if (SaveKeys.FacilityTime[type_Fa].Get(Scene.Store) > 0) SaveTimeLeft(0);
            return;
        }
        float saved = SaveKeys.FacilityTime[type_Fa].Get(Scene.Store);
        int level = SaveKeys.UpgradeLevel(type_Fa, UpgradeType02._One).Get(Scene.Store);
        if (level >= FacilityKinds.FinishedAt(type_Fa))
        {
            // A damaged save: a build under way on a row whose last build is done. The row is finished.
            Scene.Log.Warn($"{type_Fa}: a build under way past the row's last one; the row is finished");
            SaveKeys.IsComplete[type_Fa].Set(Scene.Store, 2);
            return;
        }
        if (!SaveKeys.FacilityTime[type_Fa].Exists(Scene.Store))
        {
            // The saved time was unreadable and has been dropped: the build starts over rather than finishing free.
            float full = FacilityKinds.BuildSeconds(type_Fa, level);
            Scene.Log.Warn($"{type_Fa}: a running build without a remaining time; it starts again from {full:0} s");
            StartTimer(full);
            return;
        }
        var away = GameManager.Instance!.timeAway;
        if (!away.Known)
        {
            Scene.Log.Warn($"{type_Fa}: no readable exit time; the build resumes with its saved {saved:0} s");
            StartTimer(saved);
            return;
        }
        // Never negative: a clock set back counts as no time away.
        timeSinceExit = (float)away.Seconds;
        float left = saved - timeSinceExit;
        if (left > 0)
        {
            // The timer takes a stored time over its argument.
            SaveTimeLeft(left);
            StartTimer(left);
        }
        else
        {
            Scene.Log.Info($"{type_Fa}: the build finished while the game was closed");
            facilityTime = 0;
            FinishBuild();
        }
    }

    /// <summary>Counts a running build down by time that passed without frames; the next step finishes it if
    /// nothing is left.</summary>
    public void AdvanceBy(float seconds)
    {
        if (!isRunning || seconds <= 0) return;
        facilityTime -= seconds;
        SaveTimeLeft(facilityTime);
    }

    // The remaining time is in the save at every step, so a crash costs a build no more than the file's delay.
    private void SaveTimeLeft(float seconds) => SaveKeys.FacilityTime[type_Fa].Set(Scene.Store, Math.Max(0f, seconds));

    /// <summary>Starts the build timer; a saved remaining time of more than a second wins over <paramref name="TotalTime"/>.</summary>
    public void StartTimer(float TotalTime)
    {
        if (isRunning) return;
        var stored = SaveKeys.FacilityTime[type_Fa];
        if (stored.Get(Scene.Store) <= 1f) stored.Set(Scene.Store, TotalTime);
        facilityTime = stored.Get(Scene.Store);
        Scene.Log.Info("倒计时时间" + facilityTime);
        RefreshData();
        GetTypeF();
        if (traRoom != null) EffectsManager.Instance!.ShowYanWuDuoEff(traRoom, facilityTime);
        SaveKeys.IsJSTime[type_Fa].Set(Scene.Store, 1);
        isRunning = true;
        StartRoutine(UpdateTimerRoutine());
    }

    public void StopTimer()
    {
        if (isRunning) isRunning = false;
    }

    public void ResetTimer(float TotalTime)
    {
        facilityTime = TotalTime;
        UpdateTimerText();
    }

    private IEnumerator UpdateTimerRoutine()
    {
        while (isRunning)
        {
            // Scaled time: the double-speed switch halves a build too.
            facilityTime -= Time.DeltaTime;
            UpdateTimerText();
            yield return null;
        }
    }

    /// <summary>One timer step: still building, or the build is done.</summary>
    public void UpdateTimerText()
    {
        if (facilityTime > 0)
        {
            SaveKeys.IsComplete[type_Fa].Set(Scene.Store, 1);
            SaveTimeLeft(facilityTime);
            AudioManager.Instance!.PlayAudioSoundDelay(BuildSound);
            return;
        }
        if (isRunning) isRunning = false;
        FinishBuild();
    }

    /// <summary>The level goes up, the result appears in the world and the row moves to its next state.</summary>
    private void FinishBuild()
    {
        Scene.Log.Info("22222222222222222");
        var data = data_f ??= UpgradeManager.Instance!.GetUpgradeData(type_Fa, UpgradeType02._One);
        if (data == null) return;
        // Nothing left, so the next build starts from its own full time.
        SaveTimeLeft(0);
        data.LevelUp();
        RefreshData();
        var site = GameManager.Instance!.RoomHao(type_Fa);
        int level = data.Level;
        int state;
        switch (type_Fa)
        {
            case UpgradeType.House:
                site = FacilityKinds.FlatBuiltAt(houseLevel - 1) is { } flat ? GameManager.Instance!.RoomHao(flat.Type) : null;
                RoomData.Instance!.UpgradeRoomUnlock(houseLevel - 1);
                state = level >= FacilityKinds.FinishedAt(type_Fa) ? 2 : 0;
                break;
            case UpgradeType.Park or UpgradeType.FitnessArea when site != null:
                JZChanage(type_Fa == UpgradeType.Park ? 5 : 3, level - 2, site);
                site.GameObject.SetActive(true);
                SaveKeys.IsUnlock[type_Fa].Set(Scene.Store, 1);
                state = level >= FacilityKinds.FinishedAt(type_Fa) ? 2 : 0;
                break;
            case UpgradeType.Fountain or UpgradeType.Basketball when site != null:
                state = 2;
                ChildLookup.SetActive(ChildLookup.Child(site, RoomParts.FirstLevelView), true);
                SaveKeys.IsUnlock[type_Fa].Set(Scene.Store, 1);
                break;
            case UpgradeType.BreakfastBars or UpgradeType.CainiaoYizhan when site != null:
                state = 2;
                site.GetChild(RoomParts.BuiltView).GameObject.SetActive(true);
                site.GetChild(RoomParts.LockedView).GameObject.SetActive(false);
                SaveKeys.IsUnlock[type_Fa].Set(Scene.Store, 1);
                break;
            default:
                state = 0;
                break;
        }
        SaveKeys.IsComplete[type_Fa].Set(Scene.Store, state);
        if (state == 0) Scene.Log.Info("IscompLete==0");
        // A puff and a burst of stars where the result appeared: the finished build catches the eye.
        if (site != null)
        {
            EffectsManager.Instance!.ShowYanWuDanciEff(site);
            EffectsManager.Instance!.Celebrate(site);
        }
        MoveGuidePastTheBuild();
    }
}
