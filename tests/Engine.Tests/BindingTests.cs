/*
 * Checks the order in which a Bindable tells its listeners of changes, and when a component's
 * binding stops.
 */
namespace Blipdash.Engine.Tests;

public sealed class BindingTests : WorldFixture
{
    [Fact]
    public void Every_listener_hears_every_change_in_order_even_when_one_of_them_makes_it()
    {
        var value = new Bindable<int>(0);
        // Setting 2 inside the call for 1 waits until b has heard 1. Setting 2 again during the
        // call for 2 is no change, which ends the chain.
        value.Subscribe(number =>
        {
            Log.Add($"a{number}");
            value.Set(2);
        });
        value.Subscribe(number => Log.Add($"b{number}"));

        value.Set(1);

        Assert.Equal(["a1", "b1", "a2", "b2"], Log);
    }

    [Fact]
    public void A_binding_ends_with_its_component_even_in_the_middle_of_a_change()
    {
        var isOn = new Bindable<bool>(true);
        var count = new Bindable<int>(1);
        var view = Scene.Add(new Component());
        // Subscribed before the binding, so the view is gone before "True 2" could reach it.
        count.Subscribe(_ => view.Destroy());
        view.Bind(isOn.Combine(count, (on, number) => $"{on} {number}"), Log.Add);

        isOn.Set(false);
        isOn.Set(true);
        count.Set(2);
        isOn.Set(false);

        Assert.Equal(["True 1", "False 1", "True 1"], Log);
    }
}
