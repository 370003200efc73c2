using SkarnVale.Engine;
using Tarquell.UI;

namespace Tarquell.HF;

/// <summary>The widgets, on pages behind tabs. Main thread only.</summary>
internal sealed class WidgetsScreen : Behaviour
{
    // Outlives the screen, which is opened anew for each language.
    private static int s_openPage;

    [Setting] private UITabButtonObjRef _tabs = null!;
    [Setting] private UITemplateRef _pages = null!;
    [Setting] private Transform _holder = null!;

    private SceneObject? _page;

    protected override void OnCreate()
    {
        foreach (int page in Enumerable.Range(0, _tabs.Count))
            _tabs[page]!.AddClickEvent(() => Show(page));
        Show(s_openPage);
    }

    private void Show(int page)
    {
        s_openPage = page;
        for (int i = 0; i < _tabs.Count; i++)
            _tabs[i]!.IsPressed = i == page;

        _page?.Destroy();
        _page = _pages[page]!.Instantiate(_holder);
    }
}
