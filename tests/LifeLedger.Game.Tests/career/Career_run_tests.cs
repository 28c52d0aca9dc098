using LifeLedger.Game.Career;
using LifeLedger.Game.Core;
using LifeLedger.Game.Events;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Platform.Memory;
using LifeLedger.Game.Tests.Support;
using LifeLedger.Game.Ui.Controls;
using Xunit.Abstractions;

namespace LifeLedger.Game.Tests.Career;

/// <summary>
/// A whole working life played through the job, skills and bank panels' own buttons: a job and its promotions,
/// three degrees, the three skills, freelance work, a loan, deposits. Every week must leave the record in the
/// bounds the rules promise, and the game quit and continued every few hundred weeks must go on as it stood.
/// </summary>
public class Career_run_tests
{
    private readonly ITestOutputHelper output;

    public Career_run_tests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// The market's and the news's draws, the freelance searches and the bonus amounts come from a seed; the one
    /// unit draw of a promotion or bonus request is the one the test sets just before pressing for it.
    /// </summary>
    private sealed class Career_draws : IRandomSource
    {
        private readonly SeededRandomSource seeded = new(21);
        private float? next_unit;

        public void Next_unit(float value) => next_unit = value;

        /// <summary>True when the draw set last was taken, and clears it either way.</summary>
        public bool Take_back()
        {
            bool taken = next_unit == null;
            next_unit = null;
            return taken;
        }

        public float Range(float min, float max) => seeded.Range(min, max);

        public float Value()
        {
            if (next_unit is not { } v) return seeded.Value();
            next_unit = null;
            return v;
        }
    }

    private const int Weeks = 2000;

    /// <summary>The draws the promotion and bonus requests see, in turn.</summary>
    private static readonly float[] Request_draws = { 0.5f, 0.2f, 0.06f, 0.03f };

    /// <summary>The run: the game, the draws, what it has been through so far.</summary>
    private sealed class Run
    {
        public Gameplay_screen s = null!;
        public readonly Career_draws draws = new();
        public readonly HashSet<string> seen = new();
        public int week, requests, rejoin_at = -1;
        public Variables V => s.V;
    }

    [Fact]
    public void A_working_life_of_2000_weeks_climbs_to_the_top_and_the_best_rating_inside_every_bound()
    {
        var run = new Run();
        var keys = Job_game.Keys.Concat(Skills_game.Keys).Distinct().ToArray();
        var services = PlatformServices.InMemory(random: run.draws, texts: Test_game.Bracket_texts(keys));
        run.s = Gameplay_screen.Open(services);
        // Insured, so an illness costs hours and no money: the plan's reserve covers the rest of bad luck.
        run.s.Layout.icn_spendings.Click();
        run.s.Layout.Life.healthcare_drop.Pick(1);
        Close_everything(run.s);

        for (run.week = 1; run.week <= Weeks; run.week++)
        {
            var before = (run.V.lended, run.V.loaned);
            Work(run);
            Study(run);
            Freelance(run);
            Bank(run);
            Check(run, "after the week's presses");
            if (run.V.loaned == 0 && before.loaned > 0) run.seen.Add("loan repaid");

            // The plan cares for the career, not for wellbeing: left alone, depressions would take most weeks.
            run.V.depr_cnhs_num = 0;
            run.s.Next_turn();
            Assert.True(run.draws.Take_back(), "a request's draw went to the turn");
            Close_everything(run.s);
            Check(run, "after the turn");
            if (run.V.lended == 0 && before.lended > 0) run.seen.Add("deposit returned");
            run.seen.Add($"position {run.V.job_position}");
            run.seen.Add($"education {run.V.Education}");
            run.seen.Add($"rating {run.V.bank_rating}");
            if (run.V is { Analytics: 5, Time_management: 5, Business: 5 }) run.seen.Add("skills all at 5");
            run.seen.Add($"freelance experience {run.V.freelance_exp}");
            if (run.week % 100 == 0)
                output.WriteLine($"week {run.week}: position {run.V.job_position}, education {run.V.Education}, skills {run.V.Analytics}/{run.V.Time_management}/{run.V.Business}, " +
                                 $"money {run.V.money:N0}, loan {run.V.loaned:N0}, deposit {run.V.lended:N0}, rating {run.V.bank_rating} ({run.V.rating_count:N0} points)");
            if (run.week % 300 == 0) run.s = Quit_and_continue(run.s, services);
        }

        Assert.Equal((6, 4, 3), (run.V.job_position, run.V.bank_rating, run.V.Education));
        foreach (var state in new[]
                 {
                     "position 1", "position 2", "position 3", "position 4", "position 5", "position 6", "education 1",
                     "education 2", "rating 1", "rating 2", "rating 3", "skills all at 5", "freelance experience 4",
                     "deposit returned", "loan repaid", "rejoined", "dropped out", "bonus",
                 })
            Assert.Contains(state, run.seen);
    }

    /// <summary>
    /// A job at once; overtime every week; a request every six weeks (a promotion, a bonus at the top); once, at
    /// the third position, the job quit and taken again the week after.
    /// </summary>
    private static void Work(Run run)
    {
        var v = run.V;
        var job = run.s.Layout.Job;
        run.s.Layout.icn_job.Click();
        if (v.job_position == 0)
        {
            // A week a depression or an illness took leaves no hours to get the job: it waits for the next week.
            if (v.time_ <= Job_calc.Get_job_hours)
            {
                Close_everything(run.s);
                return;
            }
            Assert.True(job.find_work_btn.Click());
            if (run.rejoin_at > 0)
            {
                Assert.Equal(run.rejoin_at, v.job_position);
                run.seen.Add("rejoined");
                run.rejoin_at = 0;
            }
        }
        else if (v.job_position == 3 && run.rejoin_at < 0)
        {
            run.rejoin_at = v.job_position;
            Assert.True(job.quit_btn.Click());
            Close_everything(run.s);
            return;
        }
        if (v.time_ >= 20) job.work_over_btn.Click();
        if (run.week % 6 == 0)
        {
            run.draws.Next_unit(Request_draws[run.requests++ % Request_draws.Length]);
            bool draws = v.Education >= run.s.job.education_demands[v.job_position];
            long money = v.money;
            job.ask_prom_btn.Click();
            Assert.Equal(draws, run.draws.Take_back());
            if (v.job_position == 6 && v.money > money) run.seen.Add("bonus");
        }
        Close_everything(run.s);
    }

    /// <summary>
    /// The next degree as soon as it is paid for (university dropped once in its first weeks, then started
    /// again); four books a week for the weakest skill, and a course once well off.
    /// </summary>
    private static void Study(Run run)
    {
        var v = run.V;
        var p = run.s.Layout.Skills;
        run.s.Layout.icn_skills.Click();
        if (!v.is_education && v.Education < 3) p.start_ed_btn.Click();
        Close_popups(run.s);
        if (v.is_education && v.Education == 1 && v.education_time_progress == 100 && run.seen.Add("dropped out"))
        {
            long free = v.free_time;
            Assert.True(p.drop_educat_btn.Click());
            Assert.True(p.drop_out_btn.Click());
            Assert.Equal((false, 1, free + 20), (v.is_education, v.Education, (long)v.free_time));
            Close_popups(run.s);
        }
        var levels = new[] { v.Analytics, v.Time_management, v.Business };
        p.skill_select.Pick(Array.IndexOf(levels, levels.Min()));
        for (int book = 0; book < 4; book++) p.read_book_btn.Click();
        if (v.money > 200_000) p.courses_btn.Click();
        Close_everything(run.s);
    }

    /// <summary>Three searches a week at the 10 to 25 band; every offer found is taken when the week has its hours.</summary>
    private static void Freelance(Run run)
    {
        var job = run.s.Layout.Job;
        run.s.Layout.icn_job.Click();
        if (run.week == 1) job.freelance_req.Pick(2);
        for (int search = 0; search < 3 && run.V.time_ > 0; search++)
        {
            job.search_btn.Click();
            Close_popups(run.s);
            if (job.job_table.Visible) job.accept_btn.Click();
            Close_popups(run.s);
            if (job.job_table.Visible) job.close_free_tbl_btn.Click();
        }
        Close_everything(run.s);
    }

    /// <summary>What the player keeps in hand: the next fee, and half a year of the loan's interest.</summary>
    private static long Reserve(Variables v) =>
        20_000 + (v.is_education ? 0 : v.education_cost_mas[Math.Min(v.Education, 3)]) + 24L * v.loan_percent;

    /// <summary>
    /// A loan of 20,000 in the second week pays for college, repaid in halves and then with repay max. From rating
    /// 2 the largest loan, deposited with the savings, brings interest through the bank both ways, and is repaid at
    /// the top. The savings go into a deposit whenever none runs, or when adding them lifts the rating at once.
    /// </summary>
    private static void Bank(Run run)
    {
        var v = run.V;
        var b = run.s.Layout.Bank;
        run.s.Layout.icn_banking.Click();
        if (run.week == 2)
        {
            b.take_loan_btn.Click();
            b.Take_loan_tbl.slider.MoveTo(20_000.6f);
            b.Take_loan_tbl.main_btn.Click();
            Assert.Equal((20_000L, 104), (v.loaned, v.loan_percent)); // 0.25 / 48 × 20,000
        }
        else if (v.loaned == 0 && v.bank_rating is 2 or 3)
        {
            b.take_loan_btn.Click();
            b.Take_loan_tbl.max_btn.Click();
        }
        Close_popups(run.s);
        long spare = v.money - Reserve(v);
        if (v.loaned > 0 && v.bank_rating is < 2 or 4 && spare > v.loaned)
        {
            b.repay_loan_btn.Click();
            if (v.loaned > 10_000 && v.bank_rating < 2) Type(b.Return_loan, v.loaned / 2);
            else b.Return_loan.max_btn.Click();
            Close_popups(run.s);
            spare = v.money - Reserve(v);
        }
        bool lifts = v.bank_upgrade_limit != 0 && v.lended + spare >= v.bank_upgrade_limit;
        if (spare >= 10_000 && (v.lend_count == 0 || lifts))
        {
            b.give_loan_btn.Click();
            Type(b.Lend_table, spare);
        }
        Close_everything(run.s);
    }

    private static void Type(Amount_table table, long amount)
    {
        table.input.Edit(amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        table.main_btn.Click();
    }

    private static void Close_popups(Gameplay_screen s)
    {
        while (s.msg.Close_topmost()) { }
    }

    private static void Close_everything(Gameplay_screen s)
    {
        while (s.Close_topmost()) { }
    }

    /// <summary>Every bound the rules promise, and the panels agreeing with the record.</summary>
    private static void Check(Run run, string when)
    {
        var v = run.V;
        var l = run.s.Layout;
        string at = $"week {run.week}, {when}";
        Assert.True(v.job_position is >= 0 and <= 6 && v.former_job is >= 0 and <= 6, at);
        Assert.True(v.Education is >= 0 and <= 3, at);
        foreach (var (level, progress) in new[] { (v.Analytics, v.analyt_progress), (v.Time_management, v.time_man_progress), (v.Business, v.bus_progress) })
        {
            Assert.True(level is >= 0 and <= 5, at);
            Assert.True(progress >= 0 && progress <= v.skills_time_limits[level], $"{at}: progress {progress} at level {level}");
        }
        Assert.True(v.loaned >= 0 && v.loan_percent >= 0, at);
        Assert.True(v.loaned > 0 || v.loan_percent == 0, at);
        Assert.True(v.lend_count is >= 0 and <= 24, at);
        Assert.True((v.lend_count == 0) == (v.lended == 0), $"{at}: deposit {v.lended} for {v.lend_count} weeks");
        Assert.Equal(v.max_sum_levels[v.bank_rating], v.maxloan);
        Assert.Equal(v.bank_rating < 4 ? v.max_sum_levels[v.bank_rating + 1] / 2 : 0, v.bank_upgrade_limit);
        // Money never wraps round the int64 limits: this plan never lets it fall below 0 either.
        Assert.True(v.money >= 0, $"{at}: money {v.money}");
        // A setback at work takes 0.15 with no floor; a refused request brings the chance back to 0 at least.
        Assert.True(float.IsFinite(v.promotion_chns) && v.promotion_chns >= -Random_Events.Promotion_step * run.week, at);
        Assert.Equal(v.job_position > 0 ? 40 : 0, v.work_hrs);
        Assert.True(!v.is_education || (v.Education < 3 && v.education_time_progress <= v.education_time_costs[v.Education]), at);
        Assert.Equal(168, v.free_time + v.time_spent_total);
        Assert.Equal((v.job_position > 0, v.job_position == 0), (l.Job.quit_btn.Visible, l.Job.find_work_btn.Visible));
        Assert.Equal((!v.is_education, v.is_education), (l.Skills.start_ed_btn.Visible, l.Skills.ed_progress.Visible));
        Assert.Equal(Array.Empty<string>(), Save_elements.Insane_values(v));
    }

    /// <summary>Quits to the title (saved and on the disk) and continues: the game read back is the one saved, whole.</summary>
    private static Gameplay_screen Quit_and_continue(Gameplay_screen s, PlatformServices services)
    {
        // A frame passes before the quit button can be pressed: the goals reached since are marked in it.
        s.Update();
        s.Scene.Quit_to_title();
        var saved = Saver.Document(s.V, null);
        var next = Gameplay_screen.Open(services);
        Assert.Equal(Array.Empty<string>(), next.Load.Lost_values);
        Assert.DoesNotContain(Loader.Load_error, ((MemoryDebugLog)services.Log).Lines);
        Assert.Equal(saved, Saver.Document(next.V, null));
        return next;
    }
}
