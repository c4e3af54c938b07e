namespace Zintavo.Games.BallSports.Play;

/// <summary>The burst of stars at a hit. It runs through its pictures once and removes itself.</summary>
public sealed class HitEffectScript(Sprite sp, Picture[] sprites) : Component
{
    const float SecondsEach = 0.05f;

    float age;

    protected override void OnUpdate()
    {
        var index = (int)(age / SecondsEach);
        age += Time.Delta;
        if (index < sprites.Length) sp.Picture = sprites[index];
        else Node.Destroy();
    }
}
