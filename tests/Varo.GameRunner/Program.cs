using System.Globalization;
using Varo.Engine;
using Varo.Game;
using Varo.GameRunner;

// Plays a real game on the real clock, frame by frame, until it is killed. After every frame it prints the saved
// state, and with each payment the moment a test may want to kill it at (see Player). Usage: Varo.GameRunner
// DATA_DIR MODE. Frames are timed as the desktop host times them: the first from the moment the game counted its
// time away to, a gap of more than three seconds settled as time skipped.
var dir = args[0];
var clock = new SystemClock();
long before = DateTime.UtcNow.Ticks;
using var session = GameSession.Start(new GameOptions { DataDirectory = dir, Clock = clock, Seed = 1 });
long after = DateTime.UtcNow.Ticks;
var store = session.Scene.Store;
var record = GameManager.Instance!.exitRecord!;
string owed = record.Owed.Known ? record.Owed.Seconds.ToString("R", CultureInfo.InvariantCulture) : "0";
Console.WriteLine(FormattableString.Invariant($"start {before} {after} {(record.Due ? 1 : 0)} {record.Away.Seconds:R} {owed}"));
Console.WriteLine("loaded " + SavedState.Read(store));

var player = new Player(session, args[1]);
double last = session.StartedAt.TotalSeconds;
for (; ; )
{
    Thread.Sleep(TimeSpan.FromSeconds(1 / 60.0));
    double now = clock.Elapsed.TotalSeconds;
    double elapsed = now - last;
    last = now;
    float frame = elapsed > 3 ? 0.1f : (float)elapsed;
    if (elapsed > 3) session.SkipTime(elapsed - frame);
    // The state printed is the state the writer may copy: it cannot copy in between.
    using (store.Batch())
    {
        session.Tick(frame);
        player.Step(now);
        Console.WriteLine($"f {DateTime.UtcNow.Ticks} {SavedState.Read(store)}");
    }
}
