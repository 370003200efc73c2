/*
 * Gives a text its outline by swapping its material for a copy that texts of equal font, width and
 * colour share. SetOutline stores the request, and SetOutlineDo compares it with the outline
 * shown, leaves the old entry in the static list and joins or creates the new one. An entry stays
 * listed until its last text is removed. Entries are looked up by the text's present font, so the
 * Font setter leaves before the change and joins after it.
 */
using System.Numerics;
using SkarnVale.Engine;
using SkarnVale.Engine.UI;

namespace Tarquell.UI;

// Outlines, and the registry through which texts with the same outline share a material.
public partial class EText
{
    /// <summary>
    /// Being squared, it lets two colour vectors lie just under 1e-5 apart and still share an
    /// entry.
    /// </summary>
    private const float SameColorDistanceSquared = 1e-10f;

    public static readonly List<OutLineMaterial> outLineMaterials = new(8);

    [Setting]
    private float _outlinewidth;

    [Setting]
    private Color _outlinecolor = Color.Black;

    /// <summary>
    /// JoinRegistry sets it and LeaveRegistry clears it; while it is false, a font change touches
    /// no entry.
    /// </summary>
    private bool _isRegistered;

    public override FontAsset? Font
    {
        set
        {
            // The registry is keyed by font, so the old entry could no longer be found afterwards.
            bool moves = _isRegistered && value != Font;
            if (moves)
                LeaveRegistry();
            base.Font = value;
            if (moves)
                JoinRegistry();
        }
    }

    /// <summary>The first entry for that font and outline, or null. Without a width the colour does not matter.</summary>
    public static OutLineMaterial? FindOutLineMaterial(float width, Color color, FontAsset? font)
    {
        int identity = IdentityOf(font);
        foreach (var entry in outLineMaterials)
        {
            // Widths must match exactly. A request for 0 in red finds the entry made for 0 in
            // black, but 0.2 in red does not find 0.2 in black.
            if (entry.width == width && entry.fontInstanceID == identity && (width == 0 || IsSameColor(entry.color, color)))
                return entry;
        }

        return null;
    }

    public static void AddOutlineMaterial(EText? text, float width, Color color)
    {
        if (!text.IsAlive() || !text.Material.IsAlive())
            return;

        if (FindOutLineMaterial(width, color, text.Font) is not { } entry)
        {
            // The copy starts from the material this text has now, so its other properties carry
            // over to later texts that join the entry.
            var material = CopyWithOutline(text.Material, width, color);
            int font = IdentityOf(text.Font);
            entry = new OutLineMaterial { material = material, width = width, color = color, fontInstanceID = font };
            outLineMaterials.Add(entry);
        }

        entry.eTexts.Add(text);
        text.Material = entry.material;
    }

    public static void RemoveOutlineMaterial(EText? text, float width, Color color)
    {
        if (!text.IsAlive() || !text.Material.IsAlive() || FindOutLineMaterial(width, color, text.Font) is not { } entry)
            return;

        entry.eTexts.Remove(text);
        // Once the last text has left, the next request for this outline makes a fresh copy.
        if (entry.eTexts.Count == 0)
            outLineMaterials.Remove(entry);
    }

    public void SetOutline(float width, Color color)
    {
        (_outlinewidth, _outlinecolor) = (width, color);
        // On an inactive text the request is only stored, and shows once SetOutlineDo runs while
        // the text is active.
        if (IsActiveAndEnabled)
            SetOutlineDo();
    }

    public void SetOutline(Color color, float width) => SetOutline(width, color);

    public void SetOutline(TextOutLineInfo info) => SetOutline(info.width, info.color);

    public void SetOutline(float width) => SetOutline(width, _outlinecolor);

    public void UpdateOutlinewidth() => SetOutline(_outlinewidth, _outlinecolor);

    /// <summary>Shows the requested outline, by moving to the material that has it.</summary>
    public void SetOutlineDo()
    {
        if (!IsActiveAndEnabled || (OutlineWidth == _outlinewidth && IsSameColor(OutlineColor, _outlinecolor)))
            return;

        // Leaves under the outline shown now, because the requested values would find another
        // entry or none.
        RemoveOutlineMaterial(this, OutlineWidth, OutlineColor);
        AddOutlineMaterial(this, _outlinewidth, _outlinecolor);
    }

    private static int IdentityOf(FontAsset? font) => font?.InstanceId ?? 0;

    private static bool IsSameColor(Color a, Color b) =>
        Vector4.DistanceSquared(a.ToVector(), b.ToVector()) < SameColorDistanceSquared;

    private static Material CopyWithOutline(Material source, float width, Color color)
    {
        // With width 0 and a source whose width is already 0, neither branch runs and the copy
        // stays unchanged.
        var copy = source.Copy();
        if (width > 0)
        {
            copy.SetFloat(TextMaterial.FaceDilate, width);
            copy.SetFloat(TextMaterial.OutlineWidth, width);
            copy.SetColor(TextMaterial.OutlineColor, color);
            copy.SetKeyword(TextMaterial.OutlineKeyword, true);
        }
        else if (source.GetFloat(TextMaterial.OutlineWidth) != width)
        {
            // A text that gives up its outline would otherwise keep it, and hand it on to every plain text of its font.
            copy.SetFloat(TextMaterial.FaceDilate, 0);
            copy.SetFloat(TextMaterial.OutlineWidth, width);
            copy.SetKeyword(TextMaterial.OutlineKeyword, false);
        }

        return copy;
    }

    private void JoinRegistry()
    {
        _isRegistered = true;
        AddOutlineMaterial(this, OutlineWidth, OutlineColor);
    }

    private void LeaveRegistry()
    {
        _isRegistered = false;
        RemoveOutlineMaterial(this, OutlineWidth, OutlineColor);
    }
}
