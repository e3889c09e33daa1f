namespace LetrasViajeras.Game;

/// <summary>The small animations that several screens share.</summary>
static class Moves
{
    extension(Node node)
    {
        /// <summary>Swells from full size and comes back, taking <paramref name="seconds"/> each way.</summary>
        public Tween Punch(float scale, float seconds, Ease ease = Ease.Linear) =>
            node.Animate(1, scale, seconds, value => node.Scale = value, ease).AndBack();

        public Tween PopIn(float seconds = 0.3f) => node.ScaleTo(1, seconds, Ease.OutBack);

        /// <summary>Stops whatever moves the node and shrinks it to nothing at once.</summary>
        public void Vanish()
        {
            node.CancelTweens();
            node.Scale = 0;
        }

        /// <summary>Breathes without end, to ask for a press.</summary>
        public Tween Pulse() => node.Punch(1.1f, 0.85f, Ease.OutCubic).Endlessly();

        /// <summary>Jolts back by <paramref name="reach"/>, swings to the other side and back, and returns.</summary>
        public Tween Shake(Vector2 reach, Vector2 home)
        {
            const float Beat = 0.035f;
            return node.Animate(0, 4, 4 * Beat, beats => node.Position = home + reach * beats switch
            {
                < 1 => -beats,
                < 2 => 2 * beats - 3,
                < 3 => 5 - 2 * beats,
                _ => beats - 4,
            });
        }
    }
}
