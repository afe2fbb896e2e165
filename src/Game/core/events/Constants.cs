namespace EmberIsles.Game;

/// <summary>Names and numbers the scenes, templates and code agree on.</summary>
public static class Constants
{
    /// <summary>Object tags compared on contact.</summary>
    public static class TAG
    {
        public const string PLAYER = "Player";
        public const string WEAPON = "Weapon";
        public const string ENEMY = "Enemy";
        public const string NEXTLEVEL = "DoorComplete";
        public const string TRAP = "Trap";
        public const string CHECK_POINT = "CheckPoint";
        public const string WATER = "Water";
        public const string DEADWATER = "DeadWater";
        public const string SPIKE = "Spike";
        public const string GROUND_EFFECT = "GroundEffect";
        public static readonly string GROUND = "Ground";
        public static readonly string DOOR = NEXTLEVEL;
    }

    /// <summary>Physics layer numbers.</summary>
    public static class LAYER
    {
        public const int GROUND = 6;
        public const int PLAYER = 9;
        /// <summary>Where dead bodies go so that nothing collides with them any more.</summary>
        public const int FORGOTTEN = 31;
    }

    /// <summary>Build indices of the scenes.</summary>
    public static class SCENE
    {
        public const int SCENE_LOADING = 0;
        public const int SCENE_HOME = 1;
        public const int SCENE_GAMEPLAY = 2;
    }

    /// <summary>Keys into the clip table.</summary>
    public static class AUDIO
    {
        public const string BGMUSIC = "Bg_1";
        public const string BUTTON = "ButtonClick";
        public const string PlayerJump = "PlayerJump";
        public const string CoinCollect = "CoinCollect";
        public const string StarCollect = "StarCollect";
        public const string CheckPoint = "CheckPoint";
        public const string Attack1 = "Attack1";
        public const string Attack2 = "Attack2";
        public const string Attack3 = "Attack3";
        public const string Hit = "Hit";
        public const string Dash = "Dash";
        public const string AudioNull = "AudioNull";
        public const string FireRiddingAttack = "FireRiddingAttack";
        public const string CoinCollectUI = "CoinCollectUI";
    }
}
