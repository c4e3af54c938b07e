namespace Zintavo.Shell.Portal;

/// <summary>Fills one child's card.</summary>
/// <param name="minutes">What follows the average length.</param>
/// <param name="prefSound">Makes the row with the given number.</param>
public sealed class ChildrenstatsComponent(string minutes, Func<int, SoundComponent> prefSound) : Component
{
    public Box card = null!;
    public Label childName = null!;
    public Label tsd_Text = null!;
    public Label noSessionOfLastWeek_Text = null!;
    public Label AvgSessionDurationText = null!;
    public Node contentSound = null!;

    public void setInfromation(child child)
    {
        childName.Text = child.name;
        tsd_Text.Text = child.plans.FirstOrDefault()?.created_at ?? "";
        noSessionOfLastWeek_Text.Text = $"{child.sessions.count}";
        AvgSessionDurationText.Text = $"{(int)child.sessions.avg_duration}{minutes}";

        card.Sized(ChildCard.Width, ChildCard.HeightFor(child.plans.Length));
        contentSound.Sized(ChildCard.Width, child.plans.Length * ChildCard.RowHeight);
        foreach (var (index, plan) in child.plans.Index())
        {
            var row = prefSound(index);
            contentSound.Add(row.Node);
            row.setInformation(plan);
        }
    }
}

/// <summary>Fills one plan's row.</summary>
public sealed class SoundComponent : Component
{
    public Label sound = null!;
    public Box progressBar = null!;
    public Label pecent = null!;

    public void setInformation(Plans_s plan)
    {
        sound.Text = plan.sound;
        progressBar.Fill = Math.Clamp(plan.progress, 0, 1);
        pecent.Text = $"{plan.progress * 100:G7}%";
    }
}
