using System.Text.RegularExpressions;

namespace Tarquell.UI;

/// <summary>
/// The text of screens that appear before the tables are loaded: its key is one of the built-in strings, and its font size stays
/// as the template gave it. Main thread only.
/// </summary>
public class FixedText : EText
{
    public override void SetText()
    {
        if (TakeNewKey())
            Text = _textKey == null ? "" : FixedStringAsset.Instance.GetString(_textKey);
    }

    public override void SetFontSize()
    {
    }

    protected override void OnEnable()
    {
        if (_textKey != null)
            _textKey = Unescape(_textKey);
        base.OnEnable();
    }

    private static string Unescape(string key)
    {
        try
        {
            return Regex.Unescape(key);
        }
        catch (ArgumentException)
        {
            return key;
        }
    }
}
