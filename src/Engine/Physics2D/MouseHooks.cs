// Which mouse messages a behaviour type overrides, looked up once per type, so a message reaches
// only behaviours that handle it and no other behaviour of a hit object is called.
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Scenes;

namespace Engine.Physics2D;

internal enum MouseMessage { Down, Drag, Up, Enter, Over, Exit }

internal static class MouseHooks
{
    private static readonly ConcurrentDictionary<Type, int> cache = new();
    private static readonly string[] names = ["OnMouseDown", "OnMouseDrag", "OnMouseUp", "OnMouseEnter", "OnMouseOver", "OnMouseExit"];

    public static string NameOf(MouseMessage message) => names[(int)message];

    /// <summary>True when <paramref name="type"/> overrides the hook of <paramref name="message"/>.</summary>
    public static bool Handles(Type type, MouseMessage message) => (cache.GetOrAdd(type, Find) & (1 << (int)message)) != 0;

    private static int Find(Type type)
    {
        int mask = 0;
        for (int i = 0; i < names.Length; i++)
        {
            var method = type.GetMethod(names[i], BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method is not null && method.DeclaringType != typeof(Behaviour)) mask |= 1 << i;
        }
        return mask;
    }
}
