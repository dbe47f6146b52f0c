using Microsoft.EntityFrameworkCore;

namespace Zephrin.Server;

/// <summary>
/// One unit of work. Writes are statements that both databases understand, with "ON CONFLICT" wherever two calls or two
/// instances could race; interpolated values travel as parameters.
/// </summary>
sealed class ServerDb(DbContextOptions options) : DbContext(options)
{
    public DbSet<PlayerRow> Players => Set<PlayerRow>();
    public DbSet<IdentityRow> Identities => Set<IdentityRow>();
    public DbSet<SessionRow> Sessions => Set<SessionRow>();
    public DbSet<ItemRow> Items => Set<ItemRow>();
    public DbSet<ScoreRow> Scores => Set<ScoreRow>();

    /// <summary>Returns the number of rows changed.</summary>
    public Task<int> ExecuteAsync(FormattableString sql) => Database.ExecuteSqlAsync(sql);

    protected override void OnModelCreating(ModelBuilder model)
    {
        model.Entity<PlayerRow>().HasKey("Id");
        model.Entity<IdentityRow>().HasKey("Provider", "Subject");
        model.Entity<SessionRow>().HasKey("TokenHash");
        model.Entity<ItemRow>().HasKey("PlayerId", "Key");
        model.Entity<ScoreRow>().HasKey("Board", "PlayerId");
    }
}
