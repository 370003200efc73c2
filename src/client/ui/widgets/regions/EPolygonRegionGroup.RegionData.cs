using System.Numerics;
using SkarnVale.Engine;

namespace Tarquell.UI;

public partial class EPolygonRegionGroup
{
    /// <summary>One region: its shape and its look. Main thread only.</summary>
    public class RegionData
    {
        public string? id;

        /// <summary>A disabled region is neither drawn nor hit.</summary>
        public bool enabled = true;

        /// <summary>Free for the game logic.</summary>
        public Vector2 centerPoint;

        /// <summary>The corners in the group's own coordinates; the last joins the first.</summary>
        public Vector2[]? vertices;

        public bool fillEnabled;
        public Color fillColor = new(1, 1, 1, 0.3f);
        public bool outlineEnabled = true;

        /// <summary>Only widens the bounds; outlines are drawn in the group's width.</summary>
        public float lineWidth = 2;

        public Color outlineColor = Color.White;

        /// <summary>The box outside which no click can hit it.</summary>
        public Rect bounds;

        public bool boundsValid;

        public void RecalculateBounds(float globalClickTolerance)
        {
            if (vertices is not { Length: > 0 })
            {
                (bounds, boundsValid) = (default, false);
                return;
            }

            var margin = new Vector2((outlineEnabled ? lineWidth : 0) + globalClickTolerance);
            var min = vertices.Aggregate(Vector2.Min) - margin;
            var max = vertices.Aggregate(Vector2.Max) + margin;
            (bounds, boundsValid) = (new Rect(min, max - min), true);
        }
    }
}
