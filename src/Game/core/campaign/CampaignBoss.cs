namespace EmberIsles.Game;

/// <summary>A chapter's boss: the level it is fought in, the class a level map places it by, and its portrait sprite.</summary>
public sealed record CampaignBoss(int Level, string Type, string Portrait);
