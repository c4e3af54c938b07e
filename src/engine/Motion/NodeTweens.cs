namespace Zintavo.Engine.Motion;

/// <summary>Tweens from a node's present value. Each replaces the running tween of the same property.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public Tween MoveTo(Vector2 target, float seconds, Ease ease = Ease.SineInOut)
        {
            var from = node.Position;
            return new Tween(node, seconds, ease, t => node.Position = Vector2.Lerp(from, target, t), nameof(Node.Position));
        }

        public Tween MoveBy(float x, float y, float seconds, Ease ease = Ease.SineInOut) =>
            node.MoveTo(node.Position + new Vector2(x, y), seconds, ease);

        public Tween ScaleTo(Vector2 target, float seconds, Ease ease = Ease.SineInOut)
        {
            var from = node.Scale;
            return new Tween(node, seconds, ease, t => node.Scale = Vector2.Lerp(from, target, t), nameof(Node.Scale));
        }

        public Tween ScaleTo(float target, float seconds, Ease ease = Ease.SineInOut) =>
            node.ScaleTo(new Vector2(target), seconds, ease);

        public Tween TurnTo(float degrees, float seconds, Ease ease = Ease.SineInOut)
        {
            var from = node.Rotation;
            return new Tween(node, seconds, ease, t => node.Rotation = float.Lerp(from, degrees, t), nameof(Node.Rotation));
        }

        public Tween FadeTo(float alpha, float seconds, Ease ease = Ease.Linear)
        {
            var from = node.Alpha;
            return new Tween(node, seconds, ease, t => node.Alpha = float.Lerp(from, alpha, t), nameof(Node.Alpha));
        }

        public void StopTweens() => Host.Current.Tweens.StopAll(node);

        internal bool IsScaling() => Host.Current.Tweens.Find(node, nameof(Node.Scale)) is not null;
    }

    public static Tween ColorTo(this Graphic graphic, Color target, float seconds, Ease ease = Ease.Linear)
    {
        var from = graphic.Color;
        return new Tween(graphic, seconds, ease, t => graphic.Color = Color.Lerp(from, target, t), nameof(Graphic.Color));
    }
}
