/*
 * Fills a headless scene with moving trigger boxes and a row of static trigger zones, then times
 * engine frames with one raycast after each. Every moving body carries a Bouncer, which turns it
 * back at the edges of a 200 by 120 field during the fixed update and counts the trigger hooks it
 * receives. After ten warm-up frames the loop measures time and this thread's allocations, and the
 * hook counts are summed for the report.
 */
using System.Diagnostics;
using System.Numerics;
namespace Seaglass.Bench;

using Seaglass.Engine; // inside the namespace so the type Engine wins over the namespace Seaglass.Engine

/// <summary>Frame cost of many moving bodies with trigger colliders crossing each other and a few static zones.</summary>
public static class PhysicsBench
{
    private sealed class Bouncer : Behaviour
    {
        public Rigidbody Body = null!;
        public int Contacts;

        protected override void FixedUpdate()
        {
            var p = Transform.Position;
            var v = Body.Velocity;
            // Flips only a body that is past an edge and still heading outwards. At X = 201 a
            // speed of 5 becomes -5, and the next step leaves it alone; testing the position by
            // itself would flip it again on each step spent outside.
            if ((p.X < 0 && v.X < 0) || (p.X > 200 && v.X > 0)) v.X = -v.X;
            if ((p.Y < 0 && v.Y < 0) || (p.Y > 120 && v.Y > 0)) v.Y = -v.Y;
            // v is a copy of a struct, so the change has to be written back.
            Body.Velocity = v;
        }

        public override void OnTriggerEnter(Collider other) => Contacts++;

        public override void OnTriggerExit(Collider other) => Contacts++;
    }

    public static void Run(int bodies = 500, int frames = 600)
    {
        using var engine = Engine.CreateHeadless();
        // The fixed seed gives each run the same starting positions and velocities.
        var random = new Random(1);
        var bouncers = new List<Bouncer>();
        for (var i = 0; i < bodies; i++)
        {
            var go = new GameObject($"body{i}");
            go.Transform.Position = new Vector3(random.NextSingle() * 200, random.NextSingle() * 120, 0);
            var box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(2, 2, 1);
            box.IsTrigger = true;
            var body = go.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.Velocity = new Vector3(random.NextSingle() * 20 - 10, random.NextSingle() * 20 - 10, 0);
            var bouncer = go.AddComponent<Bouncer>();
            bouncer.Body = body;
            bouncers.Add(bouncer);
        }
        for (var i = 0; i < 20; i++)
        {
            var zone = new GameObject($"zone{i}").AddComponent<BoxCollider>();
            zone.Transform.Position = new Vector3(i * 10, 60, 0);
            zone.Size = new Vector3(4, 40, 10);
            zone.IsTrigger = true;
        }
        // Runs along +Z through the middle of the field, where zone 10 is centred.
        var ray = new Ray(new Vector3(100, 60, -100), Vector3.UnitZ);
        engine.RunFrames(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var f = 0; f < frames; f++)
        {
            engine.RunFrame();
            Physics.Raycast(ray, out _);
        }
        sw.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var events = 0;
        foreach (var b in bouncers) events += b.Contacts;
        Console.WriteLine($"physics: {bodies} bodies, {frames} frames, {events} enter/exit hooks: {sw.Elapsed.TotalMilliseconds / frames:F3} ms/frame, {bytes / frames} bytes/frame");
    }
}
