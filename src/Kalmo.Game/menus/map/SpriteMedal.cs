namespace KALMO;

/// <summary>The medal beside a level button; every kind of medal shows the one picture.</summary>
public sealed class SpriteMedal : CSpriteRenderer
{
    public void UpdateSprite(EMedalResult medalResult) => gameObject.SetActive(medalResult != EMedalResult.NONE);
}
