using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell;

/// <summary>Short operations on scene and UI objects. A child's name may be a path joined by "/". Main thread only.</summary>
public static partial class ExtensionUtil
{
    public static void SetSize(this Graphic graphic, float width, float height) =>
        graphic.LayoutRect.Size = new Vector2(width, height);

    public static float Width(this Graphic graphic) => graphic.LayoutRect.Size.X;

    public static float Height(this Graphic graphic) => graphic.LayoutRect.Size.Y;

    public static void Width(this Graphic graphic, float value) => graphic.SetSize(value, graphic.Height());

    public static void Height(this Graphic graphic, float value) => graphic.SetSize(graphic.Width(), value);

    public static void SetAnchoredPosX(this LayoutRect rectTransform, float x) =>
        rectTransform.AnchoredPosition = rectTransform.AnchoredPosition with { X = x };

    public static void SetAnchoredPosY(this LayoutRect rectTransform, float y) =>
        rectTransform.AnchoredPosition = rectTransform.AnchoredPosition with { Y = y };

    public static void SetAlpha(this Image component, float alpha) => component.Color = component.Color with { A = alpha };

    /// <summary>Switches the scene object of an image, button, text or input field, if there is one.</summary>
    public static void SetActive(this RectBehaviour? component, bool actived) => component?.Object.SetActive(actived);

    public static T? FindComponent<T>(this Transform t, string name)
        where T : class => t.Find(name)?.GetComponent<T>();

    public static SceneObject? FindGo(this Transform t, string name) => t.Find(name)?.Object;

    /// <summary>The child of that name or, failing that, the first such descendant of each child in turn.</summary>
    public static Transform? FindInChild(this Transform t, string name)
    {
        var found = t.Find(name);
        for (int i = 0; found == null && i < t.ChildCount; i++)
            found = t.GetChild(i).FindInChild(name);
        return found;
    }

    /// <exception cref="KXException">There is no such child.</exception>
    public static Button? GetButton(this Transform t, string name) => RequiredChild(t, name).GetComponent<Button>();

    /// <inheritdoc cref="GetButton"/>
    public static RichText? GetText(this Transform t, string name) => RequiredChild(t, name).GetComponent<RichText>();

    /// <inheritdoc cref="GetButton"/>
    public static InputField? GetInputField(this Transform t, string name) => RequiredChild(t, name).GetComponent<InputField>();

    /// <summary>Puts its ancestors below the root in front of the text, which when empty starts as its own name.</summary>
    public static void GetHierarchyName(this Transform t, Transform? root, ref string hierarchyName)
    {
        if (string.IsNullOrEmpty(hierarchyName))
            hierarchyName = t.Name;
        for (var parent = t.Parent; parent != null && parent != root; parent = parent.Parent)
            hierarchyName = parent.Name + "/" + hierarchyName;
    }

    private static Transform RequiredChild(Transform t, string name) =>
        t.Find(name) ?? throw new KXException($"{t.Name} has no child \"{name}\".");
}
