/*
 * Checks which contact callbacks the physics sends, to whom and in what order. The tests place
 * balls and zones, attach a CallbackLog that writes lines such as "A: CollisionEnter B" to a
 * shared list, step the session and compare the list. They cover collisions and triggers, ignored
 * pairs and layers, objects destroyed or given a new parent during contact, and listeners that
 * join late. Where lists are compared whole, the order of the lines is part of what is promised.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Physics;
using static Korvel.Engine.Tests.Physics.PhysicsFixtures;

namespace Korvel.Engine.Tests.Physics;

public class CollisionEventTests
{
    /// <summary>
    /// Each ball has radius 0.25 and stands gap away from the origin, so they touch once the
    /// centres are less than 0.5 apart. The default leaves 1.5 between the surfaces, closed at a
    /// speed of 4; a gap of 0.2 has them overlapping from the start. Gravity is off so that they
    /// meet head on.
    /// </summary>
    private static (Rigidbody a, Rigidbody b, List<string> log) TwoBallsApproaching(float gap = 1f)
    {
        var log = new List<string>();
        var a = Ball(new Vector3(-gap, 0f, 0f), 0.25f, name: "A");
        var b = Ball(new Vector3(gap, 0f, 0f), 0.25f, name: "B");
        foreach (var body in new[] { a, b })
        {
            body.UseGravity = false;
            body.GameObject.AddComponent<CallbackLog>().Log = log;
        }
        a.Velocity = new Vector3(2f, 0f, 0f);
        b.Velocity = new Vector3(-2f, 0f, 0f);
        return (a, b, log);
    }

    [Fact]
    public void EnterComesOnceThenStayThenExitWhenTheyPart()
    {
        using var session = new HeadlessSession();
        var (a, b, log) = TwoBallsApproaching();
        // Stepping stops at the first logged step, so the exact comparison also shows that no Stay
        // arrives together with Enter.
        session.StepUntil(() => log.Count > 0, 100, Step);
        Assert.Equal(new[] { "A: CollisionEnter B", "B: CollisionEnter A" }, log);

        // Held together: they touch on and on.
        log.Clear();
        // The collision has changed the velocities, so they are set afresh to press the balls
        // together; otherwise the contact might not last into the next step.
        a.Velocity = new Vector3(0.5f, 0f, 0f);
        b.Velocity = new Vector3(-0.5f, 0f, 0f);
        session.Step(1, Step);
        Assert.Equal(new[] { "A: CollisionStay B", "B: CollisionStay A" }, log);

        log.Clear();
        a.Velocity = new Vector3(-3f, 0f, 0f);
        b.Velocity = new Vector3(3f, 0f, 0f);
        // The balls separate at a speed of 6, and the list must hold the exits alone, without a
        // last Stay before them.
        session.Step(3, Step);
        Assert.Equal(new[] { "A: CollisionExit B", "B: CollisionExit A" }, log);
    }

    [Fact]
    public void Bodies_that_touched_and_were_destroyed_are_no_longer_held_by_the_physics()
    {
        using var session = new HeadlessSession();
        var (first, second) = TouchThenDestroy(session);
        // Destruction and the clearing of old contacts get two steps to finish before the garbage
        // collector is asked what is still reachable.
        session.Step(2, Step);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection frees what the finalizers run in between have let go.
        GC.Collect();
        Assert.False(first.IsAlive);
        Assert.False(second.IsAlive);
    }

    // Apart, so nothing of the two balls stays on this test's own stack.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (WeakReference first, WeakReference second) TouchThenDestroy(HeadlessSession session)
    {
        var (a, b, log) = TwoBallsApproaching();
        session.StepUntil(() => log.Count > 0, 100, Step);
        // Weak references let the caller ask whether the objects survive without keeping them
        // alive itself.
        var weak = (new WeakReference(a.GameObject), new WeakReference(b.GameObject));
        EngineObject.Destroy(a.GameObject);
        EngineObject.Destroy(b.GameObject);
        return weak;
    }

    [Fact]
    public void ContactReportsPointNormalAndRelativeVelocity()
    {
        using var session = new HeadlessSession();
        var (a, _, _) = TwoBallsApproaching();
        var seen = new List<Collision>();
        a.GameObject.AddComponent<CollisionCapture>().Seen = seen;
        session.StepUntil(() => seen.Count > 0, 100, Step);
        var c = seen[0];
        Assert.Equal("B", c.GameObject.Name);
        // The balls start as mirror images with opposite speeds, so they meet at X = 0. Seen from
        // A, the relative velocity is 2 - (-2) = 4.
        Assert.True(MathF.Abs(c.ContactPoint.X) < 0.05f, $"contact at {c.ContactPoint}");
        Assert.True(c.Normal.X < -0.99f, $"the normal points from B toward A: {c.Normal}");
        Assert.Equal(4f, c.RelativeVelocity.X, 2);
    }

    [Fact]
    public void IgnoredPairsPassThroughUntilTheyAreEnabledAgain()
    {
        using var session = new HeadlessSession();
        var (a, b, log) = TwoBallsApproaching();
        var colliderA = a.GetComponent<Collider>()!;
        var colliderB = b.GetComponent<Collider>()!;
        PhysicsWorld.IgnoreCollision(colliderA, colliderB);
        // The pair is asked for in the opposite order, since ignoring has to work whichever
        // collider is named first.
        Assert.True(PhysicsWorld.GetIgnoreCollision(colliderB, colliderA));
        session.Step(25, Step);
        Assert.Empty(log);
        Assert.True(a.Position.X > 0f, "A should have passed through B");

        PhysicsWorld.IgnoreCollision(colliderA, colliderB, false);
        // A is put 0.3 to the left of B, well inside the 0.5 at which they touch, so a single step
        // is enough for Enter.
        a.Position = b.Position - new Vector3(0.3f, 0f, 0f);
        session.Step(1, Step);
        Assert.Contains("A: CollisionEnter B", log);
    }

    [Fact]
    public void IgnoringAPairWhileTouchingEndsTheContact()
    {
        using var session = new HeadlessSession();
        // At this gap the balls already overlap, so the first step creates the contact. The log is
        // cleared to leave only what ignoring the pair causes at the next step.
        var (a, b, log) = TwoBallsApproaching(0.2f);
        a.Velocity = b.Velocity = Vector3.Zero;
        session.Step(1, Step);
        log.Clear();
        PhysicsWorld.IgnoreCollision(a.GetComponent<Collider>()!, b.GetComponent<Collider>()!);
        session.Step(1, Step);
        Assert.Equal(new[] { "A: CollisionExit B", "B: CollisionExit A" }, log);
    }

    [Fact]
    public void LayerMatrixKeepsLayersApart()
    {
        using var session = new HeadlessSession();
        var (a, b, log) = TwoBallsApproaching(0.2f);
        // The layers are set before the first step, so the overlapping balls never count as
        // touching and not even an Enter is logged.
        a.GameObject.Layer = 3;
        b.GameObject.Layer = 4;
        PhysicsWorld.IgnoreLayerCollision(3, 4);
        session.Step(5, Step);
        Assert.Empty(log);
        Assert.True(PhysicsWorld.GetIgnoreLayerCollision(4, 3));
    }

    // Whichever side listens hears the contact, also when the zone itself listens for nothing (a catch zone).
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TriggersReportEnterAndExitAndDoNotPush(bool zoneListens, bool ballListens)
    {
        using var session = new HeadlessSession();
        var log = new List<string>();
        var zone = Static<BoxCollider>(new Vector3(0f, 0f, 0f), name: "Zone");
        zone.IsTrigger = true;
        if (zoneListens) zone.GameObject.AddComponent<CallbackLog>().Log = log;
        var ball = Ball(new Vector3(-2f, 0f, 0f), 0.1f, name: "Ball");
        ball.UseGravity = false;
        if (ballListens) ball.GameObject.AddComponent<CallbackLog>().Log = log;
        ball.Velocity = new Vector3(5f, 0f, 0f);
        session.Step(60, Step);

        // The number of Stay lines depends on how long the ball is inside the zone, so only Enter
        // and Exit are compared.
        var kinds = log.Where(l => !l.Contains("Stay")).ToArray();
        // The full list is written for two listeners and then cut down to the sides that listen,
        // which keeps the order the same for all three cases.
        var expected = new[] { "Zone: TriggerEnter Ball", "Ball: TriggerEnter Zone", "Zone: TriggerExit Ball", "Ball: TriggerExit Zone" }
            .Where(l => l.StartsWith("Zone") ? zoneListens : ballListens);
        Assert.Equal(expected, kinds);
        // An unchanged speed after passing right through shows that the trigger did not push the
        // ball.
        Assert.Equal(5f, ball.Velocity.X, 3);
    }

    [Fact]
    public void DestroyingOneSideSendsTheOtherItsExit()
    {
        using var session = new HeadlessSession();
        var (a, b, log) = TwoBallsApproaching(0.2f);
        a.Velocity = b.Velocity = Vector3.Zero;
        session.Step(1, Step);
        log.Clear();
        EngineObject.DestroyImmediate(b.GameObject);
        // The exit is checked before any further step: immediate destruction must tell the other
        // side within the call itself. The two steps that follow show that it is not sent again.
        Assert.Equal(new[] { "A: CollisionExit B" }, log);
        session.Step(2, Step);
        Assert.Single(log);
    }

    [Fact]
    public void ChildCollidersMoveWithTheirBodyAndTellItOfContacts()
    {
        using var session = new HeadlessSession();
        var log = new List<string>();
        var player = new GameObject("Player");
        var body = player.AddComponent<Rigidbody>();
        body.UseGravity = false;
        player.AddComponent<CallbackLog>().Log = log;
        // Only the hand has a collider, while the body and the listener sit on its parent, so the
        // contact has to be passed up to Player.
        var hand = new GameObject("Hand");
        hand.Transform.SetParent(player.Transform, false);
        hand.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        hand.AddComponent<SphereCollider>().Radius = 0.2f;
        Static<SphereCollider>(new Vector3(0f, 0f, 2f), name: "Wall").Radius = 0.5f;
        body.Velocity = new Vector3(0f, 0f, 1f);
        session.StepUntil(() => log.Count > 0, 100, Step);
        Assert.Equal("Player: CollisionEnter Wall", log[0]);
        // The hand reaches to Z = 1.2 and the wall begins at 1.5, so the body can travel about 0.3
        // before the wall stops it.
        Assert.True(player.Transform.Position.Z < 0.35f, "the wall holds the body back through its child collider");
    }

    [Fact]
    public void AColliderHandedToAnotherBodyTellsItsNewBody()
    {
        using var session = new HeadlessSession();
        var log = new List<string>();
        // Kinematic bodies stay where they are put, so the ball's change of parent is the only
        // thing that can bring about a contact.
        GameObject Player(string name, float x)
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector3(x, 0f, 0f);
            var body = go.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.IsKinematic = true;
            go.AddComponent<CallbackLog>().Log = log;
            return go;
        }
        var passer = Player("Passer", 0f);
        var catcher = Player("Catcher", 10f);
        var ball = new GameObject("Ball");
        ball.Transform.SetParent(passer.Transform, false);
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.Radius = 0.2f;
        sphere.IsTrigger = true;
        var zone = Static<SphereCollider>(new Vector3(10f, 0f, 1f), name: "Zone");
        zone.Radius = 0.5f;
        session.Step(2, Step);
        Assert.Empty(log);

        // Under its new parent the ball stands at (10, 0, 1), the centre of the zone. The event
        // must go to Catcher; a line from Passer would mean that the collider was still tied to
        // its old body.
        ball.Transform.SetParent(catcher.Transform, false);
        ball.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        session.Step(1, Step);
        Assert.Equal(new[] { "Catcher: TriggerEnter Zone" }, log);
    }

    [Fact]
    public void TouchingPairsAreReportedInTheOrderTheCollidersWereMadeWhereverTheyStand()
    {
        using var session = new HeadlessSession();
        var log = new List<string>();
        // Made in an order that has nothing to do with where they stand; 4 lines up with 1, 3 and 7 along X only.
        var spots = new Vector3[] { new(3f, 0f, 0f), new(0f, 0f, 0f), new(3.8f, 0f, 0f), new(0.8f, 0f, 0f), new(0.4f, 0f, 5f), new(-2f, 0f, 0f), new(-1.2f, 0f, 0f), new(0.4f, 0f, 0f) };
        var bodies = new Rigidbody[spots.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            bodies[i] = Ball(spots[i], 0.5f, name: i.ToString());
            bodies[i].IsKinematic = true;
            bodies[i].GetComponent<SphereCollider>()!.IsTrigger = true;
            bodies[i].GameObject.AddComponent<CallbackLog>().Log = log;
        }
        // Pairs run by the lower index, then the higher, and within a pair the ball made first is
        // told first.
        string[] Expected(string kind) => new[] { (0, 2), (1, 3), (1, 7), (3, 7), (5, 6) }
            .SelectMany(p => new[] { $"{p.Item1}: {kind} {p.Item2}", $"{p.Item2}: {kind} {p.Item1}" }).ToArray();

        session.Step(1, Step);
        Assert.Equal(Expected("TriggerEnter"), log);

        // Mirrored, they stand in the opposite order along X and touch as before.
        log.Clear();
        // Negating X keeps the distances, so the same pairs touch and get Stay rather than a new
        // Enter, although a sweep along X would now meet them the other way round.
        for (int i = 0; i < spots.Length; i++) bodies[i].Transform.Position = spots[i] with { X = -spots[i].X };
        session.Step(1, Step);
        Assert.Equal(Expected("TriggerStay"), log);
    }

    [Fact]
    public void AListenerAddedWhileTriggersOverlapHearsThemEnterThenExit()
    {
        using var session = new HeadlessSession();
        var log = new List<string>();
        var zone = Static<SphereCollider>(Vector3.Zero, name: "Zone");
        zone.IsTrigger = true;
        var ball = Ball(new Vector3(0.2f, 0f, 0f), 0.1f);
        ball.UseGravity = false;
        // The overlap already exists for two steps with nobody to hear it. The later listener must
        // still get Enter first, not begin with Stay.
        session.Step(2, Step);

        zone.GameObject.AddComponent<CallbackLog>().Log = log;
        session.Step(2, Step);
        ball.Transform.Position = new Vector3(5f, 0f, 0f);
        session.Step(1, Step);
        Assert.Equal(new[] { "Zone: TriggerEnter Ball", "Zone: TriggerStay Ball", "Zone: TriggerExit Ball" }, log);
    }

    // Steps in which nothing listens for triggers leave out the triggers nobody on their side listens for: one that
    // stops being such a trigger is met in the very next step.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQuietTriggerThatCanBeMetAgainIsMetAtOnce(bool joinsAListeningBody)
    {
        using var session = new HeadlessSession();
        var log = new List<string>();
        var zone = Static<SphereCollider>(Vector3.Zero, name: "Zone");
        zone.IsTrigger = true;
        var ball = Ball(new Vector3(0.2f, 0f, 0f), 0.1f);
        ball.UseGravity = false;
        // This component handles collisions but not triggers, so at first neither the zone nor the
        // ball has a trigger listener.
        var capture = ball.GameObject.AddComponent<CollisionCapture>();
        var player = new GameObject("Player");
        var body = player.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        player.AddComponent<CallbackLog>().Log = log;
        session.Step(2, Step);
        Assert.Empty(capture.Seen);
        Assert.Empty(log);

        // Joining Player makes the zone a trigger of a listening body. The player stands at the
        // origin, so the zone does not move. In the other case the zone turns solid and the ball's
        // capture hears a collision instead.
        if (joinsAListeningBody) zone.Transform.SetParent(player.Transform, false);
        else zone.IsTrigger = false;
        session.Step(1, Step);
        Assert.Equal(joinsAListeningBody ? ["Player: TriggerEnter Ball"] : [], log);
        Assert.Equal(joinsAListeningBody ? 0 : 1, capture.Seen.Count);
    }

    [Fact]
    public void ACallbackInheritedFromABaseBehaviourIsHeard()
    {
        using var session = new HeadlessSession();
        var zone = Static<SphereCollider>(Vector3.Zero, name: "Zone");
        zone.IsTrigger = true;
        // The attached type declares no callback itself; the override sits in its base class, so
        // looking only at the type's own methods would miss it.
        var counter = zone.GameObject.AddComponent<InheritedCounter>();
        var ball = Ball(new Vector3(0.2f, 0f, 0f), 0.1f);
        ball.UseGravity = false;
        session.Step(1, Step);
        Assert.Equal(1, counter.Entered);
    }

    private class TriggerCounter : Behaviour
    {
        public int Entered;
        protected internal override void OnTriggerEnter(Collider other) => Entered++;
    }

    private sealed class InheritedCounter : TriggerCounter { }

    private sealed class CollisionCapture : Behaviour
    {
        public List<Collision> Seen { get; set; } = new();

        /// <summary>
        /// The values go into a new Collision, so what the test reads later does not depend on what
        /// becomes of the object passed to the callback.
        /// </summary>
        protected internal override void OnCollisionEnter(Collision collision) =>
            Seen.Add(new Collision(collision.Collider, collision.ContactPoint, collision.RelativeVelocity) { Normal = collision.Normal });
    }
}
