namespace Kelvanto.Devtools;

/// <summary>Adds to a buff, as if something had granted it.</summary>
public sealed class TestBuffManager : ManagerClass, ISingleton
{
    public static TestBuffManager Instance => World.Current.Get<TestBuffManager>();

    public void AddBuff(BuffDataType kind, double value) => buffManager.AddBuff(kind, value);
}
