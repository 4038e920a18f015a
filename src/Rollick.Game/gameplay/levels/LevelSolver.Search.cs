using Microsoft.Xna.Framework;

namespace Rollick.Game.Gameplay.Levels;

public static partial class LevelSolver
{
    /// <summary>Margin on the figures, so that a jump the solver accepts is one a player can make.</summary>
    private const float SPEED_MARGIN = 0.92f;

    private const float APEX_MARGIN = 0.3f;

    /// <summary>The breadth-first walk over footholds, keeping every point the hero's centre passed through.</summary>
    private sealed partial class Search
    {
        private const float BUCKET = 1f;

        private readonly LevelGrid grid;
        private readonly List<Vector2> footholds;
        private readonly bool[] settled;
        private readonly float[] times;
        private readonly int[] previous;
        private readonly Dictionary<(int, int), List<Vector2>> passed = new();
        private readonly List<int>[] columns;
        private readonly float left;
        private readonly List<Ride> rides;

        public Search(LevelGrid grid, List<Vector2> footholds, List<Ride> rides)
        {
            this.grid = grid;
            this.footholds = footholds;
            this.rides = rides;
            settled = new bool[footholds.Count];
            times = new float[footholds.Count];
            Array.Fill(times, float.MaxValue);
            previous = new int[footholds.Count];
            Array.Fill(previous, -1);
            left = footholds.Count == 0 ? 0 : footholds.Min(f => f.X);
            var width = footholds.Count == 0 ? 1 : (int)((footholds.Max(f => f.X) - left) / BUCKET) + 2;
            columns = new List<int>[width];
            for (var i = 0; i < width; i++) columns[i] = new List<int>();
            for (var i = 0; i < footholds.Count; i++) columns[Column(footholds[i].X)].Add(i);
        }

        /// <summary>
        /// Visits every foothold the hero can get to from the start, nearest in time first, so each
        /// foothold ends with the least time to reach it: rolling at full speed and the flight
        /// time of each jump or drop.
        /// </summary>
        public void Run(Vector2 start)
        {
            var queue = new PriorityQueue<int, float>();
            // The hero drops from the start onto whatever is below it.
            foreach (var i in Near(start.X, 1.5f))
            {
                var f = footholds[i];
                if (f.Y <= start.Y + 0.1f && MathF.Abs(f.X - start.X) <= 0.8f && Arc(start, f, 0, out var path, out var time))
                {
                    Remember(path);
                    Offer(i, time, -1, queue);
                }
            }
            while (queue.TryDequeue(out var current, out var at))
            {
                if (settled[current] || at > times[current]) continue;
                settled[current] = true;
                var from = footholds[current];
                RememberJumpUp(from);
                foreach (var i in Near(from.X, 11f))
                {
                    if (settled[i]) continue;
                    var to = footholds[i];
                    if (!Move(from, to, out var path, out var time)) continue;
                    Remember(path);
                    Offer(i, at + time, current, queue);
                }
                RideFrom(current, at, queue);
                LaunchFrom(current, at, queue);
                WarpFrom(current, at, queue);
            }
        }

        /// <summary>Standing on a platform at one stop carries the hero to its next stops, where he steps off.</summary>
        private void RideFrom(int fromIndex, float at, PriorityQueue<int, float> queue)
        {
            var from = footholds[fromIndex];
            foreach (var ride in rides)
            {
                if (!OnTop(from, ride.From, ride.HalfWidth)) continue;
                var shift = ride.To - ride.From;
                var along = new List<Vector2>();
                var steps = Math.Max(1, (int)MathF.Ceiling(shift.Length() / SPACING));
                for (var s = 0; s <= steps; s++) along.Add(from + shift * s / steps);
                Remember(along);
                for (var i = 0; i < footholds.Count; i++)
                    if (!settled[i] && OnTop(footholds[i], ride.To, ride.HalfWidth)) Offer(i, at + ride.Seconds, fromIndex, queue);
            }
        }

        /// <summary>The least time to a foothold inside the box from <paramref name="lo"/> to <paramref name="hi"/>, or null.</summary>
        public float? TimeTo(Vector2 lo, Vector2 hi)
        {
            float? best = null;
            for (var i = 0; i < footholds.Count; i++)
            {
                var f = footholds[i];
                if (!settled[i] || f.X < lo.X || f.X > hi.X || f.Y < lo.Y || f.Y > hi.Y) continue;
                if (best is null || times[i] < best) best = times[i];
            }
            return best;
        }

        /// <summary>Whether the hero's centre passed through the box from <paramref name="lo"/> to <paramref name="hi"/>.</summary>
        public bool Touches(Vector2 lo, Vector2 hi)
        {
            for (var bx = (int)MathF.Floor(lo.X / BUCKET); bx <= (int)MathF.Floor(hi.X / BUCKET); bx++)
            {
                for (var by = (int)MathF.Floor(lo.Y / BUCKET); by <= (int)MathF.Floor(hi.Y / BUCKET); by++)
                {
                    if (!passed.TryGetValue((bx, by), out var points)) continue;
                    foreach (var p in points)
                        if (p.X >= lo.X && p.X <= hi.X && p.Y >= lo.Y && p.Y <= hi.Y) return true;
                }
            }
            return false;
        }

        /// <summary>The footholds from the start to the reached one nearest <paramref name="goal"/>, in order; empty when none was reached.</summary>
        public List<Vector2> PathTo(Vector2 goal)
        {
            var best = -1;
            for (var i = 0; i < footholds.Count; i++)
                if (settled[i] && (best < 0 || Vector2.DistanceSquared(footholds[i], goal) < Vector2.DistanceSquared(footholds[best], goal))) best = i;
            var path = new List<Vector2>();
            for (var i = best; i >= 0; i = previous[i]) path.Add(footholds[i]);
            path.Reverse();
            return path;
        }

        public List<Vector2> ReachedFootholds() => footholds.Where((_, i) => settled[i]).ToList();

        public List<Vector2> UnreachedFootholds() => footholds.Where((_, i) => !settled[i]).ToList();

        private void Offer(int i, float time, int from, PriorityQueue<int, float> queue)
        {
            if (time >= times[i]) return;
            times[i] = time;
            previous[i] = from;
            queue.Enqueue(i, time);
        }

        /// <summary>Rolling to a near foothold, dropping off an edge, or jumping.</summary>
        private bool Move(Vector2 from, Vector2 to, out List<Vector2> path, out float time)
        {
            var d = to - from;
            path = [];
            if (MathF.Abs(d.X) <= SPACING + 0.15f && MathF.Abs(d.Y) <= 0.45f && !grid.Solid((from + to) / 2) && !grid.Deadly((from + to) / 2))
            {
                path = [from, to];
                time = d.Length() / LevelMetrics.GROUND_SPEED;
                return true;
            }
            if (d.Y < 0 && Arc(from, to, 0, out path, out time)) return true;
            return Arc(from, to, LevelMetrics.JUMP_SPEED, out path, out time);
        }

        /// <summary>
        /// The arc that leaves <paramref name="from"/> with an upward speed and meets <paramref name="to"/>
        /// on its way down at a steady horizontal speed; false when it needs more than the air speed,
        /// climbs higher than the jump allows, or crosses terrain or a hazard.
        /// </summary>
        private bool Arc(Vector2 from, Vector2 to, float upSpeed, out List<Vector2> path, out float time)
        {
            path = [];
            time = 0;
            var d = to - from;
            var g = LevelMetrics.GRAVITY;
            if (upSpeed > 0 && d.Y > upSpeed * upSpeed / (2 * g) - APEX_MARGIN) return false;
            var discriminant = upSpeed * upSpeed - 2 * g * d.Y;
            if (discriminant < 0) return false;
            time = (upSpeed + MathF.Sqrt(discriminant)) / g;
            if (time <= 0) return false;
            var vx = d.X / time;
            if (MathF.Abs(vx) > LevelMetrics.AIR_SPEED * SPEED_MARGIN) return false;

            var samples = Math.Max(6, (int)MathF.Ceiling(time / 0.04f));
            for (var s = 1; s <= samples; s++)
            {
                var t = time * s / samples;
                var p = from + new Vector2(vx * t, upSpeed * t - g * t * t / 2);
                // The ball's top and sides must clear terrain too, except right at the landing.
                var landing = s == samples;
                if (grid.Solid(p) || grid.Deadly(p)) return false;
                if (!landing && (grid.Solid(p + new Vector2(0, 0.4f)) || grid.Solid(p + new Vector2(MathF.Sign(vx) * 0.4f, 0)))) return false;
                // The ball's underside must clear the corners it passes over; near take-off and landing it is on the ground anyway.
                if (s > 1 && s < samples - 1 && grid.Solid(p - new Vector2(0, 0.35f))) return false;
                path.Add(p);
            }
            return true;
        }

        private void RememberJumpUp(Vector2 from)
        {
            var points = new List<Vector2>();
            for (var h = 0f; h <= LevelMetrics.JUMP_APEX; h += 0.25f)
            {
                var p = from + new Vector2(0, h);
                if (grid.Solid(p + new Vector2(0, 0.4f))) break;
                points.Add(p);
            }
            Remember(points);
        }

        private void Remember(List<Vector2> points)
        {
            foreach (var p in points)
            {
                var key = ((int)MathF.Floor(p.X / BUCKET), (int)MathF.Floor(p.Y / BUCKET));
                if (!passed.TryGetValue(key, out var list)) passed[key] = list = new List<Vector2>();
                if (list.Count < 512) list.Add(p);
            }
        }

        private IEnumerable<int> Near(float x, float reach)
        {
            var c0 = Math.Max(0, Column(x - reach));
            var c1 = Math.Min(columns.Length - 1, Column(x + reach));
            for (var c = c0; c <= c1; c++)
                foreach (var i in columns[c]) yield return i;
        }

        private int Column(float x) => Math.Clamp((int)((x - left) / BUCKET), 0, columns.Length - 1);
    }
}
