using System.Collections;
using System.Reflection;
using Hotelier.Engine.Logging;

namespace Hotelier.Game.Data;

/// <summary>
/// A data file may write a list as null; the content check names it, and the game plays on with
/// an empty list instead of failing at the first look.
/// </summary>
internal static class NullLists
{
    public static void Mend(object asset, string address)
    {
        foreach (var field in asset.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!field.FieldType.IsGenericType || field.FieldType.GetGenericTypeDefinition() != typeof(List<>) || field.GetValue(asset) != null)
                continue;
            field.SetValue(asset, (IList)Activator.CreateInstance(field.FieldType)!);
            Log.Warning($"{address}: {field.Name} is null; the game goes on with an empty list.");
        }
    }
}
