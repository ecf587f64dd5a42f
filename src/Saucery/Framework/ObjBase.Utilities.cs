using System.Numerics;
using System.Text;
using Saucery.Engine;

namespace Saucery.Framework;

// Deletion and small helpers.
public abstract partial class ObjBase
{
    public static void Delete(SceneObject? obj)
    {
        if (obj is not null) deleteObj(obj);
    }

    /// <summary>Deletes the subtree now, depth first, releasing every mesh on the way.</summary>
    public static void deleteObj(SceneObject gameObj)
    {
        if (gameObj.IsDestroyed) return;
        foreach (var child in gameObj.Transform.Children.ToArray()) deleteObj(child.SceneObject);
        if (gameObj.GetComponent<MeshFilter>() is { } filter)
        {
            var instance = filter.InstanceMesh;
            var shared = filter.SharedMesh;
            instance?.Destroy();
            if (shared is not null && !ReferenceEquals(shared, instance)) shared.Destroy();
            filter.SharedMesh = null;
        }
        SceneObject.DestroyImmediate(gameObj);
    }

    public void Delete() => deleteObj(SceneObject);

    public void delete() => deleteObj(SceneObject);

    public const string HashOddError = "Error: Hash requires an even number of arguments!";

    /// <summary>A key-to-value table from alternating keys and values: the tween facility's option form.</summary>
    public static Dictionary<string, object?>? Hash(params object?[] args)
    {
        if (args.Length % 2 != 0)
        {
            EngineContext.Current?.Log.Error(HashOddError);
            return null;
        }
        var table = new Dictionary<string, object?>(args.Length / 2, StringComparer.Ordinal);
        for (int i = 0; i < args.Length; i += 2) table[args[i]?.ToString() ?? ""] = args[i + 1];
        return table;
    }

    public static string invertString(string? str)
    {
        if (string.IsNullOrEmpty(str)) return str ?? "";
        var chars = str.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }

    /// <summary>Digits grouped in threes from the right with single spaces: 1234567 → "1 234 567".</summary>
    public static string intToString(int n)
    {
        var digits = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool negative = digits.StartsWith('-');
        if (negative) digits = digits[1..];
        var sb = new StringBuilder(digits.Length + digits.Length / 3 + 1);
        if (negative) sb.Append('-');
        int head = digits.Length % 3;
        if (head == 0) head = 3;
        sb.Append(digits, 0, head);
        for (int i = head; i < digits.Length; i += 3) sb.Append(' ').Append(digits, i, 3);
        return sb.ToString();
    }

    /// <summary>Whether a world point lies on this object: inside its box collider in x and y, else under the camera ray.</summary>
    public bool PointInRange(Vector3 pos)
    {
        var box = SceneObject.GetComponent<BoxCollider>();
        if (box is not null)
        {
            var c = Transform.Position + box.Center;
            return MathF.Abs(pos.X - c.X) <= box.Size.X * 0.5f && MathF.Abs(pos.Y - c.Y) <= box.Size.Y * 0.5f;
        }
        var camera = Context.MainCamera;
        if (camera is null) return false;
        var screen = camera.WorldToScreenPoint(pos);
        return Context.Physics.Raycast(camera.ScreenPointToRay(new Vector2(screen.X, screen.Y)), out var hit) && hit.SceneObject == SceneObject;
    }
}
