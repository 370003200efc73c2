/*
 * Makes one carousel item for each row of NewsRow.All on creation, and starts the carousel only
 * after the last item is in place.
 */
using System.Globalization;
using SkarnVale.Engine;
using Tarquell.UI;
using Tarquell.Util;

namespace Tarquell.HF;

/// <summary>Fills a carousel from the news table. Main thread only.</summary>
internal sealed class NewsBanner : Behaviour
{
    [Setting] private BannerView _view = null!;
    [Setting] private Template _item = null!;

    protected override void OnCreate()
    {
        foreach (var news in NewsRow.All)
        {
            var item = _item.Instantiate(_view.content).Transform;
            // Formatted invariantly, so the digits do not depend on the process culture; the
            // result replaces "number" in the localised release string.
            string release = news.Release.ToString(CultureInfo.InvariantCulture);
            var picture = item.Require<EImage>(".");
            picture.Width(_view.itemSize);
            picture.SetSprite(news.Icon);
            item.Require<EText>("title").SetText(news.Title);
            item.Require<EText>("release").Text = Utils.GetVarString(LTOption.GetString("RELEASE"), "number", release);
        }

        _view.StartAuto();
    }
}
