using static Garden.Backend.Store.Database;

namespace Garden.Backend.Store;

/// <summary>How a contest entry went.</summary>
public enum ContestEntryResult { Entered = 1, NotEnoughReferrals = 2, AlreadyEntered = 3 }

internal sealed partial class BackendStore
{
    public const string ReferralBadge = "referralBadge";

    public int ReferralCount(string referrerId) =>
        db.Read(c => Convert.ToInt32(Scalar(c, null, "SELECT COUNT(*) FROM referrals WHERE referrer_id = $r", ("$r", referrerId))));

    /// <summary>
    /// Records that a player was referred by another and grants the badge naming the referrer. Nothing is granted
    /// for an unknown code, one's own code, or a player who was referred before.
    /// </summary>
    public Task<IReadOnlyList<ItemInstance>> Redeem(string playerId, string referrerId) =>
        db.Write<IReadOnlyList<ItemInstance>>((c, tx) =>
        {
            if (referrerId == playerId) return [];
            if (Scalar(c, tx, "SELECT 1 FROM players WHERE id = $r", ("$r", referrerId)) == null) return [];
            if (Scalar(c, tx, "SELECT 1 FROM referrals WHERE player_id = $p", ("$p", playerId)) != null) return [];
            Execute(c, tx, "INSERT INTO referrals (player_id, referrer_id, created) VALUES ($p, $r, $now)",
                ("$p", playerId), ("$r", referrerId), ("$now", Now));
            return [GrantItem(c, tx, playerId, ReferralBadge, "Referral badge", referrerId)];
        });

    /// <summary>Enters the player in a contest once, when they have referred at least the asked number of players.</summary>
    public Task<ContestEntryResult> EnterContest(string playerId, string badge, int referrals) =>
        db.Write((c, tx) =>
        {
            if (Scalar(c, tx, "SELECT 1 FROM contest_entries WHERE player_id = $p AND badge = $b", ("$p", playerId), ("$b", badge)) != null)
                return ContestEntryResult.AlreadyEntered;
            var count = Convert.ToInt32(Scalar(c, tx, "SELECT COUNT(*) FROM referrals WHERE referrer_id = $p", ("$p", playerId)));
            if (count < referrals) return ContestEntryResult.NotEnoughReferrals;
            Execute(c, tx, "INSERT INTO contest_entries (player_id, badge, created) VALUES ($p, $b, $now)",
                ("$p", playerId), ("$b", badge), ("$now", Now));
            return ContestEntryResult.Entered;
        });
}
