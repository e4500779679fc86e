namespace KALMO;

/// <summary>One rung of the star ladder: the stars it needs and what it grants.</summary>
public readonly record struct StarRewardData(EStarReward starReward, int targetStarCount, EReward rewardType, int rewardCount);
