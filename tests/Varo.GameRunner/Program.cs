using System.Diagnostics;
using System.Globalization;
using Varo.Engine;
using Varo.Game;
using Varo.GameRunner;

// Plays a real game on the real clock, frame by frame, until it is killed. After every frame it prints the saved
// state, and before it the moments a test may want to kill it at: "claimed" (the come-back offer taken) and
// "bought" (a furnishing paid for). Usage: Varo.GameRunner DATA_DIR MODE; see Player for the modes.
var dir = args[0];
long before = DateTime.UtcNow.Ticks;
using var session = GameSession.Start(new GameOptions { DataDirectory = dir, Clock = new SystemClock(), Seed = 1 });
long after = DateTime.UtcNow.Ticks;
var store = session.Scene.Store;
var record = GameManager.Instance!.exitRecord!;
string owed = record.Owed.Known ? record.Owed.Seconds.ToString("R", CultureInfo.InvariantCulture) : "0";
Console.WriteLine(FormattableString.Invariant($"start {before} {after} {(record.Due ? 1 : 0)} {record.Away.Seconds:R} {owed}"));
Console.WriteLine("loaded " + SavedState.Read(store));

var player = new Player(session, args[1]);
var clock = Stopwatch.StartNew();
double last = 0;
for (; ; )
{
    Thread.Sleep(TimeSpan.FromSeconds(1 / 60.0));
    double now = clock.Elapsed.TotalSeconds;
    float frame = (float)Math.Min(now - last, 0.1);
    last = now;
    // The state printed is the state the writer may copy: it cannot copy in between.
    using (store.Batch())
    {
        session.Tick(frame);
        player.Step(now);
        Console.WriteLine($"f {DateTime.UtcNow.Ticks} {SavedState.Read(store)}");
    }
}
