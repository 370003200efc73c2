using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.Util;

/// <summary>Rich-text tags and placeholders, and small operations on scenes, random numbers and files. Main thread only.</summary>
public static partial class Utils
{
    /// <summary>The names of the object and all above it, from the root down, joined by "/".</summary>
    public static string BuildObjectPath(SceneObject? obj)
    {
        string path = "";
        obj?.Transform.GetHierarchyName(null, ref path);
        return path;
    }

    /// <summary>Where a point of the world shows in the canvas's coordinates; z is its depth before the world's camera.</summary>
    public static Vector3 WorldToUIPosition(LayoutRect canvasRect, Camera worldCamera, Camera? uiCamera, Vector3 worldPosition)
    {
        var onScreen = worldCamera.WorldToScreen(worldPosition);
        return new Vector3(canvasRect.ScreenToLocal(onScreen.AsVector2(), uiCamera), onScreen.Z);
    }

    /// <summary>Puts the child at its new parent's origin, unturned and unscaled.</summary>
    public static void AddParent(Transform parent, Transform child)
    {
        child.SetParent(parent);
        child.LocalPosition = Vector3.Zero;
        child.LocalRotation = Quaternion.Identity;
        child.LocalScale = Vector3.One;
    }

    /// <summary>Runs the object's horizontal or vertical layout group now instead of at the end of the frame.</summary>
    public static void LayoutImmediate(Transform tr, bool horizon)
    {
        LayoutGroup? group = horizon ? tr.GetComponent<HorizontalLayout>() : tr.GetComponent<VerticalLayout>();
        if (group != null)
            AutoLayout.RebuildNow(group.LayoutRect);
    }

    /// <summary>Switches the scene object of a transform or any other component.</summary>
    public static void SetActive(Component? comp, bool isVisible) => SetActive(comp?.Object, isVisible);

    public static void SetActive(SceneObject? go, bool isVisible) => go?.SetActive(isVisible);

    /// <summary>From 0 to max - 1.</summary>
    public static int GetRandomValue(int max) => Random.Shared.Next(max);

    /// <summary>From min to max - 1.</summary>
    public static int GetRandomValue(int min, int max) => Random.Shared.Next(min, max);

    /// <summary>From min to max; rounding to a float brings max itself within reach.</summary>
    public static float GetRandomValue(float min, float max) => (float)double.Lerp(min, max, Random.Shared.NextDouble());

    /// <summary>Shuffles the list in place.</summary>
    public static void RandList<T>(IList<T> ve)
    {
        for (int unmoved = ve.Count; unmoved > 1; unmoved--)
            ve.Swap(GetRandomValue(unmoved), unmoved - 1);
    }

    /// <summary>A JSON number, or a JSON text that holds one.</summary>
    public static float ParseJsonValue(JsonNode data) => float.Parse(data.ToString(), CultureInfo.InvariantCulture);

    public static string FormatDate(DateTime dateTime) =>
        dateTime.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
}
