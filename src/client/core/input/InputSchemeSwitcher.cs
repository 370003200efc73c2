/*
 * OnCreate switches the schemes off and starts the default; each update then hands control to the
 * first disabled scheme that asks for it.
 */
using SkarnVale.Engine;

namespace Tarquell.Core.Input;

/// <summary>Keeps exactly one of the input schemes on its object enabled. Main thread only.</summary>
public class InputSchemeSwitcher : Behaviour
{
    protected InputScheme[] m_InputSchemes = [];
    protected InputScheme? m_DefaultScheme;
    protected InputScheme? m_CurrentScheme;

    protected override void OnCreate()
    {
        m_InputSchemes = Object.GetComponents<InputScheme>();
        foreach (var scheme in m_InputSchemes)
        {
            scheme.Deactivate(null);
            if (scheme.isDefault)
                m_DefaultScheme = scheme;
        }

        if (m_DefaultScheme == null)
            EngineLog.Error("[InputSchemeSwitcher] Default scheme not set.");
        else
            SwitchTo(m_DefaultScheme);
    }

    protected override void OnUpdate()
    {
        // Array order decides when several ask. An enabled scheme is not asked, so it stays on
        // until another wants control.
        if (Array.Find(m_InputSchemes, static scheme => !scheme.Enabled && scheme.shouldActivate) is { } next)
            SwitchTo(next);
    }

    private void SwitchTo(InputScheme next)
    {
        // The field changes last, so that Activate still receives the outgoing scheme, or null on
        // the first switch.
        m_CurrentScheme?.Deactivate(next);
        next.Activate(m_CurrentScheme);
        m_CurrentScheme = next;
    }
}
