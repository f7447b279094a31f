/*
 * Moves falling bodies and tells movers when they begin to touch targets. Watch names the tag
 * pairs that matter, and Enlist brings bodies in. BeginStep comes first, so that nodes record
 * their moves under the new StepCount. FinishStep then drops inactive bodies, applies gravity,
 * sweeps the pairs and delivers contacts last. Touches are kept for one step more, so a lasting
 * one isn't reported again.
 */
namespace Blipdash.Engine;

/// <summary>Gravity onto an endless floor, and swept, enter-only contacts between named pairs of bodies.</summary>
public sealed class Physics
{
    private const double Gravity = 9.81;
    private const double SlowestBounce = 1;

    private readonly List<Body> bodies = [];
    private readonly List<(int Mover, int Target)> pairs = [];

    /// <summary>For each tag, by the number that <see cref="TagNumber"/> gives it, the bodies that may touch now.</summary>
    private readonly List<List<Swept>> touchable = [];

    private readonly Dictionary<string, int> tagNumbers = [];
    private readonly List<Contact> contacts = [];
    private HashSet<Touch> touching = [];
    private HashSet<Touch> touchingBefore = [];

    internal long StepCount { get; private set; }

    /// <summary>Bodies with the first tag hear when they begin to touch one with the second.</summary>
    public void Watch(string moverTag, string targetTag)
    {
        var pair = (TagNumber(moverTag), TagNumber(targetTag));
        if (!pairs.Contains(pair))
        {
            pairs.Add(pair);
        }
    }

    internal void Enlist(Body body)
    {
        if (!body.IsListed)
        {
            body.IsListed = true;
            body.TagNumber = TagNumber(body.Tag);
            bodies.Add(body);
        }
    }

    /// <summary>
    /// Node compares StepCount with the step it last moved in, so raising it makes earlier
    /// StepMoves read as zero.
    /// </summary>
    internal void BeginStep() => StepCount++;

    internal void FinishStep(double step)
    {
        // The predicate also writes IsListed, so a body dropped here can be enlisted again later.
        bodies.RemoveAll(static body => !(body.IsListed = body.IsActive));
        // Goes by index, since a body enlisted during OnLanded would make a foreach throw.
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i] is { IsFalling: true, IsActive: true } body)
            {
                Fall(body, step);
            }
        }

        (touching, touchingBefore) = (touchingBefore, touching);
        touching.Clear();
        SweepTouchable();
        foreach (var (mover, target) in pairs)
        {
            FindContacts(touchable[mover], touchable[target]);
        }

        DeliverContacts();
    }

    private static void Fall(Body body, double step)
    {
        body.Velocity -= new Point(0, Gravity * body.GravityScale * step);
        var move = body.Velocity * step;
        var height = body.WorldPosition.Y;
        // A rising body moves on even from below the floor; one that would end exactly at zero
        // lands.
        if (height + move.Y > 0 || move.Y > 0)
        {
            body.MoveBy(move);
            return;
        }

        body.MoveBy(move with { Y = -height });
        body.Velocity = body.Velocity with { Y = -body.Velocity.Y } * body.Bounciness;
        // Landing at 1.5 with a bounciness of 0.5 leaves 0.75, too slow for another bounce, so the
        // body rests.
        if (body.Velocity.Y < SlowestBounce)
        {
            body.Velocity = default;
            body.IsFalling = false;
            body.OnLanded();
        }
    }

    /// <summary>Narrows the span of the step in which two boxes overlap by what one axis allows.</summary>
    private static bool Narrow(double endGap, double move, double reach, ref double enter, ref double exit)
    {
        // The gap is constant, so dividing by the move is impossible; the boxes overlap all step
        // or not at all.
        if (move == 0)
        {
            return Math.Abs(endGap) < reach;
        }

        // Works back from the step's end. With an end gap of 1, a move of -4 and a reach of 2, the
        // gap starts at 5 and crosses at 1.75 and 0.75, so 0 to 1 narrows to 0.75 to 1.
        var startGap = endGap - move;
        var first = (-reach - startGap) / move;
        var second = (reach - startGap) / move;
        enter = Math.Max(enter, Math.Min(first, second));
        exit = Math.Min(exit, Math.Max(first, second));
        return enter < exit;
    }

    /// <summary>The same number for the same tag, so that a step sorts its bodies without comparing strings.</summary>
    private int TagNumber(string tag)
    {
        if (!tagNumbers.TryGetValue(tag, out var number))
        {
            // The number is also the tag's index in touchable, so both must grow together.
            number = touchable.Count;
            tagNumbers[tag] = number;
            touchable.Add([]);
        }

        return number;
    }

    /// <summary>Sorts the bodies that may touch by their tags, in their order, each swept once for every pair.</summary>
    private void SweepTouchable()
    {
        foreach (var group in touchable)
        {
            group.Clear();
        }

        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i] is { IsActive: true, CanTouch: true } body)
            {
                touchable[body.TagNumber].Add(new Swept(body));
            }
        }
    }

    private void FindContacts(List<Swept> movers, List<Swept> targets)
    {
        if (targets.Count == 0)
        {
            return;
        }

        foreach (var mover in movers)
        {
            FindContacts(mover, targets);
        }
    }

    private void FindContacts(in Swept mover, List<Swept> targets)
    {
        foreach (var target in targets)
        {
            var gap = mover.Center - target.Center;
            var move = mover.Move - target.Move;
            var reach = (mover.Body.BoxSize + target.Body.BoxSize) * 0.5;
            var enter = 0.0;
            var exit = 1.0;
            if (!Narrow(gap.X, move.X, reach.X, ref enter, ref exit)
                || !Narrow(gap.Y, move.Y, reach.Y, ref enter, ref exit))
            {
                continue;
            }

            var touch = new Touch(mover.Body, mover.Body.Life, target.Body, target.Body.Life);
            // Add must run first: it records a lasting touch too, which would otherwise be
            // reported anew a step later.
            if (touching.Add(touch) && !touchingBefore.Contains(touch))
            {
                // Goes back to the moment of entry: after a move of 4 that ends at X 10, entering
                // at 0.75 gives X 9.
                var at = mover.Body.WorldPosition - (mover.Move * (1 - enter));
                contacts.Add(new Contact(touch, at, enter, Math.Abs(gap.X), contacts.Count));
            }
        }
    }

    private void DeliverContacts()
    {
        // Order settles ties, because List.Sort doesn't keep equal items in their order.
        contacts.Sort(static (a, b) => (a.Moment, a.Distance, a.Order).CompareTo((b.Moment, b.Distance, b.Order)));
        foreach (var (touch, at, _, _, _) in contacts)
        {
            // An earlier OnContact may have changed either body since the sweep.
            if (touch.IsCurrent)
            {
                touch.Mover.OnContact(touch.Target, at);
            }
        }

        contacts.Clear();
    }

    private readonly record struct Swept(Body Body)
    {
        /// <summary>
        /// Position plus BoxOffset is the middle of the box's lower edge, so the centre is half the
        /// height above it.
        /// </summary>
        public Point Center { get; } = Body.WorldPosition + Body.BoxOffset + new Point(0, Body.BoxSize.Y / 2);

        public Point Move { get; } = Body.WorldStepMove;
    }

    /// <summary>
    /// Life is part of the key, so a body whose Life has changed begins a new touch.
    /// </summary>
    private readonly record struct Touch(Body Mover, int MoverLife, Body Target, int TargetLife)
    {
        public bool IsCurrent =>
            Mover.Life == MoverLife && Target.Life == TargetLife && Mover.CanTouch && Target.CanTouch;
    }

    private readonly record struct Contact(Touch Touch, Point At, double Moment, double Distance, int Order);
}
