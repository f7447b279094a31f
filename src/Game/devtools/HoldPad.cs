using System.Numerics;

namespace Kelvanto.Devtools;

/// <summary>A pad that tells the hold test when it is pressed and let go.</summary>
internal sealed class HoldPad : Widget
{
    private readonly HoldButtonTest test;

    public HoldPad(HoldButtonTest test)
    {
        this.test = test;
        BlocksInput = true;
        Skin = Skin.Card;
        Add(Text("Hold me", TextStyle.Heading).Centered().At(Align.Center, Align.Center));
    }

    protected override void OnPointerDown(Vector2 point) => test.PointerDown();

    protected override void OnPointerUp(bool isClick) => test.PointerUp();
}
