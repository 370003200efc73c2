/*
 * Builds an alert from scene objects in a single call to Show: a canvas tinted by the scrim, a
 * card on it, and the texts and buttons placed by offsets from the card's centre. Show returns
 * without waiting for the player. The answer comes later, from the click handler of the pressed
 * button, which also takes the dialog down. Nothing is kept between calls, so each call makes a
 * dialog of its own.
 */
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace SkarnVale.Phone;

/// <summary>Android's alert dialog, drawn over everything that the game shows. Main thread only.</summary>
internal static class NativeDialog
{
    private static readonly Color s_scrim = new(0, 0, 0, 0.6f);
    private static readonly Color s_ink = new(0.13f, 0.13f, 0.13f);
    private static readonly Color s_accent = new(0.1f, 0.4f, 0.8f);
    private static readonly Vector2 s_buttonSize = new(140, 52);

    /// <summary>A button whose text is empty is left out. The answer is true for the first button.</summary>
    public static void Show(string title, string message, string confirmText, string cancelText, Action<bool> answer)
    {
        var dialog = SceneObject.WithRect("NativeDialog");
        // A scene change would otherwise remove the dialog before the player has answered.
        dialog.KeepAcrossScenes();
        dialog.AddComponent<Canvas>().Order = int.MaxValue;
        dialog.AddComponent<CanvasScaler>();
        dialog.AddComponent<Image>().Color = s_scrim;

        var card = AddBox("Card", dialog, Vector2.Zero, new Vector2(560, 260));
        card.AddComponent<Image>();
        AddText(AddBox("Title", card, new Vector2(0, 84), new Vector2(496, 44)), title, 28, s_ink).Bold = true;
        AddText(AddBox("Message", card, new Vector2(0, 4), new Vector2(496, 100)), message, 22, s_ink);
        // Buttons are 140 wide, so this one spans 120 to 260 and Cancel spans -30 to 110, which
        // leaves 10 between them.
        AddButton("Confirm", confirmText, x: 190, confirms: true);
        AddButton("Cancel", cancelText, x: 40, confirms: false);

        void AddButton(string name, string text, float x, bool confirms)
        {
            if (text.Length == 0)
                return;

            var box = AddBox(name, card, new Vector2(x, -86), s_buttonSize);
            AddText(box, text, 24, s_accent).Alignment = TextAlignment.Center | TextAlignment.Middle;
            box.AddComponent<Button>().Clicked += () =>
            {
                // Hidden at once, so that a second finger in the same frame cannot answer again.
                dialog.SetActive(false);
                dialog.Destroy();
                // Called last, so that an answer that throws leaves no dialog on the screen.
                answer(confirms);
            };
        }
    }

    private static SceneObject AddBox(string name, SceneObject parent, Vector2 center, Vector2 size)
    {
        var box = SceneObject.WithRect(name, parent.Transform);
        var rect = (LayoutRect)box.Transform;
        (rect.AnchoredPosition, rect.SizeDelta) = (center, size);
        return box;
    }

    private static RichText AddText(SceneObject box, string text, float fontSize, Color color)
    {
        // With markup off, tags in a caller's text show as plain characters; a text too long for
        // its box is shrunk.
        var label = box.AddComponent<RichText>();
        (label.Markup, label.ShrinkToFit, label.FontSize, label.Color, label.Text) = (false, true, fontSize, color, text);
        return label;
    }
}
