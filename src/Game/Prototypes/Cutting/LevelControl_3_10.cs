// Chapter 3's last beat: once the word is shown, the people follow 6 s later. A delayed call is
// scheduled on every frame the word is active, so the people appear 6 s after its first such
// frame even if the word is hidden again meanwhile.

namespace Game.Prototypes.Cutting;

public sealed class LevelControl_3_10 : Behaviour
{
    public const float PeopleDelaySeconds = 6f;

    public SceneObject? word;
    public SceneObject? people;

    protected override void Update()
    {
        if (word is not null && word.ActiveSelf) Invoke(nameof(DisplayPeople), PeopleDelaySeconds);
    }

    /// <summary>Shows the people; reached by the named delayed call "DisplayPeople".</summary>
    public void DisplayPeople() => people?.SetActive(true);
}
