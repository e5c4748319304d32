namespace Vantor.Game.Data;

/// <summary>The special offer of some tiers, in variants for different balances.</summary>
public sealed class ShopSpecialItemData
{
    public Variant[] variants = [];
    public int[] allowedTiers = [];

    public bool ContainsId(string id) => variants.TrueForAny(variant => variant.id == id);

    /// <summary>One version of the offer, and the balances that it is meant for.</summary>
    public sealed class Variant
    {
        public string id = "";
        public Reward reward;
        public BoolOpType cashOp;
        public int cashValue;
        public BoolOpType premiumOp;
        public int premiumValue;
        public bool isDefault;

        /// <summary>The percentage on the offer's bonus label.</summary>
        public string descriptionExtra = "";

        /// <summary>When it contains "refill", the offer also fills the tank.</summary>
        public string extra = "";

        public static bool IsOpSatisfied(int val1, BoolOpType op, int val2) => op switch
        {
            BoolOpType.Equal => val1 == val2,
            BoolOpType.NotEqual => val1 != val2,
            BoolOpType.Greater => val1 > val2,
            BoolOpType.GreaterEqual => val1 >= val2,
            BoolOpType.Lesser => val1 < val2,
            BoolOpType.LesserEqual => val1 <= val2,
            _ => true,
        };

        public bool IsConditionSatisfied(int cash, int premium) =>
            IsOpSatisfied(cash, cashOp, cashValue) && IsOpSatisfied(premium, premiumOp, premiumValue);
    }
}
