namespace Stovetide.Game;

// Plain holders of a table's rows; reading and writing go through JsonHelper.

public sealed class GamePlayDatabase { public GamePlay[] list = []; }

public sealed class FoodDatabase { public Food[] arr_Foods = []; }

public sealed class MissionDatabase { public Mission[] arr_Mission = []; }

public sealed class TimeInitCusDatabase { public TimeInitCus[] arr_TimeInitCus = []; }

public sealed class UpgradeDatabase { public Upgrade[] arr_Upgrade = []; }
