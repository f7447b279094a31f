/*
 * Turns a pose into one matrix per part of a drawing and adds the parts to a draw list. Draw works
 * out the motion of the whole, and DrawParts puts each part's own motion in front of it, so that a
 * part first moves about its pivot and then goes along with the body. No state is kept between
 * calls: every wave is read from the pose's time, so equal poses of one drawing move alike.
 */
using System.Numerics;

namespace Blipdash.Engine;

/// <summary>Brings a drawing to life by moving its named groups.</summary>
public static class Puppet
{
    /// <summary>
    /// Shared by the hop, the legs and the running sway, which keeps them in one rhythm.
    /// </summary>
    private const double StridesPerSecond = 3.2;
    private const double BreathsPerSecond = 0.8;
    private const double BlinkEvery = 3.7;
    private const double BlinkLasts = 0.14;
    /// <summary>
    /// Must stay above 0 and below Pose.Impact, since Swing divides by it and by the gap between
    /// the two.
    /// </summary>
    private const float WindUpEnds = 0.4f;

    /// <summary>Draws a posed sprite standing on the list's origin.</summary>
    public static void Draw(DrawList list, Sprite sprite, float scale, in Pose pose, Color tint) =>
        Draw(list, sprite, list.Content.GetDrawing(sprite.Path), scale, pose, tint);

    /// <summary>Draws a posed sprite whose drawing the caller has already looked up.</summary>
    public static void Draw(DrawList list, Sprite sprite, Drawing drawing, float scale, in Pose pose, Color tint)
    {
        // The scale is applied last, so lifts, shifts and pivots are all in the drawing's own
        // units.
        var whole = WholeMotion(drawing, pose) * Matrix3x2.CreateScale(scale);
        DrawParts(list, sprite, drawing, scale, whole, pose, tint);
        if (pose.Hit > 0)
        {
            // The square lets the flash fade faster than the hit: 0.35 at a hit of 1, but 0.0875
            // at 0.5. It reuses the same matrix and pose, so it covers the sprite exactly.
            var flash = Color.White.Faded(0.35f * pose.Hit * pose.Hit);
            DrawParts(list, new Sprite(sprite.Path, Look.Blank), drawing, scale, whole, pose, flash);
        }
    }

    /// <summary>The bob, squash and lean of the whole drawing, which anything that it wears must share.</summary>
    public static Matrix3x2 WholeMotion(Drawing drawing, in Pose pose)
    {
        var swing = Swing(pose.Attack);
        // A positive squash makes the drawing wider and lower, a negative one narrower and taller.
        var squash = (0.025f * Wave(pose.Time, BreathsPerSecond)) + (0.12f * pose.Hit) + (0.05f * swing);
        var lean = (8 * swing) - (5 * pose.Hit);
        var lift = 0f;
        if (drawing.Flies)
        {
            lift = 7 * Wave(pose.Time, BreathsPerSecond);
        }
        else if (pose.IsRunning)
        {
            // Without its sign the wave peaks twice a cycle, which gives one hop for each leg.
            var stride = Math.Abs(Wave(pose.Time, StridesPerSecond));
            lift = 9 * stride;
            // Replaces the squash from breath, hit and attack, while the lean below is added to.
            // It runs from 0.05 on the ground to -0.05 at the top of the hop.
            squash = 0.05f - (0.1f * stride);
            lean += 6;
        }

        var forward = (26 * swing) - (14 * pose.Hit);
        // The order matters: squash and lean work about the origin, where the drawing stands, and
        // only then is it moved. Y grows downwards, so the lift is negated.
        return Matrix3x2.CreateScale(1 + squash, 1 - squash)
            * Turn(lean * pose.Facing, Vector2.Zero)
            * Matrix3x2.CreateTranslation(forward * pose.Facing, -lift);
    }

    /// <summary>The nod of the head, which a hat must share. Nothing for a drawing whose head is its body.</summary>
    public static Matrix3x2 HeadMotion(Drawing drawing, in Pose pose)
    {
        for (var i = 0; i < drawing.Parts.Count; i++)
        {
            // The first head found decides the motion, and DrawParts gives it to every part with
            // that role.
            if (drawing.Parts[i] is { Role: PartRole.Head } head)
            {
                // The added 0.2 seconds run the nod ahead of the body's breathing, so the two
                // don't peak together.
                var nod = (2.5f * Wave(pose.Time + 0.2, BreathsPerSecond)) + (12 * Swing(pose.Attack));
                return Turn(nod * pose.Facing, head.Pivot);
            }
        }

        return Matrix3x2.Identity;
    }

    private static void DrawParts(
        DrawList list, Sprite sprite, Drawing drawing, float scale, in Matrix3x2 whole, in Pose pose, Color tint)
    {
        if (drawing.Parts.Count == 0)
        {
            // A drawing without parts still gets the motion of the whole.
            list.Part(sprite, DrawCommand.WholeDrawing, whole, scale, tint);
            return;
        }

        var head = HeadMotion(drawing, pose);
        // Keeps its sign, unlike the hop in WholeMotion, so that the legs swing to opposite sides.
        var stride = pose.IsRunning ? Wave(pose.Time, StridesPerSecond) : 0;
        for (var i = 0; i < drawing.Parts.Count; i++)
        {
            list.Part(sprite, i, PartMotion(drawing.Parts[i], i, head, stride, pose) * whole, scale, tint);
        }
    }

    private static Matrix3x2 PartMotion(DrawingPart part, int index, in Matrix3x2 head, float stride, in Pose pose)
    {
        // Parts of one kind should not move in step.
        var own = pose.Time + (index * 0.17);
        // Eyes are squeezed about their own pivot before they follow the head. Wings use the
        // pose's time, not their own, so they beat together, and the sign of the pivot mirrors
        // them; a pivot at 0 counts as the right side. The spin is cut to less than a full turn
        // while still a double, so a long-running clock loses no smoothness as a float.
        return part.Role switch
        {
            PartRole.Head => head,
            PartRole.Eyes => Matrix3x2.CreateScale(1, Openness(pose), part.Pivot) * head,
            PartRole.LegA => Turn(36 * stride, part.Pivot),
            PartRole.LegB => Turn(-36 * stride, part.Pivot),
            PartRole.Arm => Turn(ArmSwing(own, stride, Swing(pose.Attack)) * pose.Facing, part.Pivot),
            PartRole.Wing => Turn(16 * Wave(pose.Time, 2.6) * Math.Sign(part.Pivot.X + 0.1f), part.Pivot),
            PartRole.Sway => Turn(pose.IsRunning ? 11 * Wave(own, StridesPerSecond) : 6 * Wave(own, 0.7), part.Pivot),
            PartRole.Flame =>
                Matrix3x2.CreateScale(1 + (0.05f * Wave(own, 3.1)), 1 + (0.1f * Wave(own, 4.3)), part.Pivot),
            PartRole.Float => Matrix3x2.CreateTranslation(0, 5 * Wave(own, 0.9)),
            PartRole.Spin => Turn((float)(own * (pose.IsRunning ? 540 : 120) % 360) * pose.Facing, part.Pivot),
            _ => Matrix3x2.Identity,
        };
    }

    /// <summary>
    /// The attack dominates: a swing of -1 at the end of the wind-up pulls the arm to -55 degrees,
    /// and 1 at the impact throws it to 65, before breath and stride are added.
    /// </summary>
    private static float ArmSwing(double time, float stride, float swing) =>
        (4 * Wave(time, BreathsPerSecond)) + (10 * stride) + (swing * (swing < 0 ? 55 : 65));

    /// <summary>Falls to -1 in the wind-up, snaps to 1 at the impact, and returns to 0.</summary>
    private static float Swing(float attack) => attack switch
    {
        <= 0 or >= 1 => 0,
        < WindUpEnds => -Ease.OutQuad.At(attack / WindUpEnds),
        < Pose.Impact => (2 * Ease.InQuad.At((attack - WindUpEnds) / (Pose.Impact - WindUpEnds))) - 1,
        _ => 1 - Ease.InOutQuad.At((attack - Pose.Impact) / (1 - Pose.Impact)),
    };

    /// <summary>
    /// The remainder passes 3.56 only in the last 0.14 seconds of each 3.7, which makes the blink.
    /// A hit above 0.4 narrows the eyes too.
    /// </summary>
    private static float Openness(in Pose pose) =>
        pose.Hit > 0.4f || pose.Time % BlinkEvery > BlinkEvery - BlinkLasts ? 0.25f : 1;

    /// <summary>
    /// A sine from -1 to 1 that is 0 at time 0 and makes perSecond full cycles each second.
    /// </summary>
    private static float Wave(double time, double perSecond) => (float)double.SinPi(2 * time * perSecond);

    private static Matrix3x2 Turn(float degrees, Vector2 pivot) =>
        Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), pivot);
}
