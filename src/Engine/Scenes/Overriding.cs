using System.Reflection;

namespace Blipdash.Engine;

/// <summary>Whether a kind of component replaces one of its base's callbacks; ask once for each kind, and keep it.</summary>
internal static class Overriding
{
    /// <param name="kind">The component's own type.</param>
    /// <param name="method">A protected virtual method of <paramref name="declarer"/>.</param>
    /// <param name="declarer">The base that declares the method and does nothing in it.</param>
    /// <param name="parameters">The method's parameters, where its name alone is not enough to find it.</param>
    public static bool Replaces(Type kind, string method, Type declarer, Type[]? parameters = null)
    {
        const BindingFlags Protected = BindingFlags.Instance | BindingFlags.NonPublic;
        var found = parameters is null ? kind.GetMethod(method, Protected) : kind.GetMethod(method, Protected, parameters);
        return found?.DeclaringType != declarer;
    }
}
