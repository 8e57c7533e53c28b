using CsCheck;
using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game.Tests.Saves;

/// <summary>No value a save can hold makes a start crash, and what the game writes back is in range again.</summary>
public sealed class HostileSaveTests
{
    private static readonly DateTime Morning = new(2026, 12, 23, 9, 0, 0);

    [Theory]
    [MemberData(nameof(HostileSave.Damages), MemberType = typeof(HostileSave))]
    public void EveryKeyDamagedAtOnceStillPlays(string damage) => PlaysAndWritesBackNothingBad(HostileSave.EveryKey(damage));

    [Fact]
    public void RandomDamageToAnyKeysStillPlays() =>
        // One thread: a game's statics are the process's. A failure prints the seed that repeats it.
        HostileSave.Any.Sample(PlaysAndWritesBackNothingBad, iter: LongTests.Enabled ? 400 : 40, threads: 1);

    private static void PlaysAndWritesBackNothingBad(HostileSave save)
    {
        var directory = Directory.CreateTempSubdirectory("varo-hostile-").FullName;
        try
        {
            save.WriteTo(directory);
            var clock = new ManualClock(Morning);
            using (var first = Start(directory, clock))
            {
                Play(first);
                // Keys the check left alone were in range; the check must also have taken everything out of it.
                AssertAllInRange(first.Scene.Store);
            }
            clock.Advance(TimeSpan.FromMinutes(20));
            using var second = Start(directory, clock);
            second.Run(2f, 0.1f);
            Assert.False(second.Log.Contains("saved value '"), "the game wrote back a value out of range:\n" + string.Join("\n", second.Log.Lines.Where(l => l.Contains("saved value '"))));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    private static GameSession Start(string directory, IClock clock) =>
        GameSession.Start(new GameOptions { DataDirectory = directory, Clock = clock, Seed = 7 });

    // A few seconds of play with every button that can be pressed pressed once, and a long frame or two. A damaged
    // consent is no consent: the player gives it first, or nothing of the game would be written back.
    private static void Play(GameSession session)
    {
        session.Run(2f, 0.1f);
        session.Click("PrivacyPolicyPanel/BG/ConsentBtn");
        foreach (var path in ClickablePaths(session.Scene))
        {
            session.Click(path);
            session.Run(0.3f, 0.1f);
        }
        session.SkipTime(400);
        session.Run(5f, 0.5f);
    }

    private static List<string> ClickablePaths(Scene scene)
    {
        var paths = new List<string>();
        foreach (var root in scene.Roots)
            foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: false))
                paths.Add(PathOf(button.GameObject));
        return paths;
    }

    private static string PathOf(GameObject target)
    {
        var names = new List<string>();
        for (var t = target.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    private static void AssertAllInRange(SettingsStore store)
    {
        var scratch = SettingsStore.OpenInMemory(new Log());
        var bad = new List<string>();
        foreach (var key in SaveKeyRegistry.All)
        {
            if (store.KindOf(key.Name) is not { } kind) continue;
            if (kind != key.Kind)
            {
                bad.Add($"{key.Name} holds a {kind}");
                continue;
            }
            switch (kind)
            {
                case SettingsKind.Int: scratch.SetInt(key.Name, store.GetInt(key.Name)); break;
                case SettingsKind.Float: scratch.SetFloat(key.Name, store.GetFloat(key.Name)); break;
            }
            if (kind != SettingsKind.String && key.Repair(scratch) is { } fix) bad.Add($"{key.Name} {fix}");
        }
        Assert.True(bad.Count == 0, string.Join("\n", bad));
    }
}
